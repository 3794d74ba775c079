using Pello.Platform.Assets;
using Pello.Platform.Audio;
using Pello.Platform.Device;
using Pello.Platform.Net;
using Pello.Platform.Services;
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Connectivity;
using Pello.Platform.Services.CrashReporting;
using Pello.Platform.Services.GameServices;
using Pello.Platform.Services.Notifications;
using Pello.Platform.Services.Social;
using Pello.Platform.Storage;
using Pello.Platform.Text;
using Pello.Platform.Timing;
using Pello.Platform.Rendering;
using Pello.Platform.Services.Attribution;
using Services.Analytics;

namespace Pello;

/// <summary>
/// Every outside service the game reaches, in one object. <see cref="GameComposition.Connect"/> builds it once per run
/// and installs it; the static names the game's code uses (<see cref="AppServices"/>, <see cref="PlatformServices"/>,
/// <see cref="CoreHooks"/>, <see cref="BootServices.Current"/>, ...) read and write through <see cref="Current"/>.
/// A fresh root holds what a fresh process holds before start-up ran.
/// </summary>
/// <remarks>Main thread, except <see cref="Clock"/> which any thread may read.</remarks>
public sealed class ServiceRoot
{
    private static ServiceRoot _current = new();

    /// <summary>The installed root; a fresh one until the composition installs its own.</summary>
    public static ServiceRoot Current => Volatile.Read(ref _current);

    internal static void Install(ServiceRoot root) => Volatile.Write(ref _current, root ?? throw new ArgumentNullException(nameof(root)));

    // The machine.
    public IClock Clock { get; set; } = SystemClock.Instance;
    public IDeviceInfo? Device { get; set; }
    public IUrlOpener? UrlOpener { get; set; }
    public IHaptics Haptics { get; set; } = NoHaptics.Instance;
    public Action? ReleaseUnusedAssets { get; set; }
    public AssetStore? Assets { get; set; }
    public IClipboard? Clipboard { get; set; }
    public ITextMeasurer? TextMeasurer { get; set; }
    public IAudioBackend? Audio { get; set; }
    /// <summary>The installation's data folder (item flags); null until the composition connects.</summary>
    public string? DataFolder { get; set; }
    public IHttpGetClient Http { get; set; } = UnreachableHttpGetClient.Instance;
    /// <summary>The word-definition service's base address as configured; empty when there is none.</summary>
    public string DictionaryBaseAddress { get; set; } = "";

    // Saving.
    public LocalSaveStore? SaveStore { get; set; }
    public ISaveStore? LocalStore { get; set; }
    public ICloudSaveSession? CloudSession { get; set; }
    public ICloudSave? Cloud { get; set; }
    public Func<float, Task> CloudRetryDelay { get; set; } = _ => Task.CompletedTask;
    public Func<IReadOnlyDictionary<string, string>, Task>? CloudSave { get; set; } = CloudSaveFunctions.SavePlayerData;
    public IGameBackendIdentity? BackendIdentity { get; set; }
    public Func<bool>? HasVerifiedConnection { get; set; } = BootConnectionVerified;

    // Accounts and sign-in.
    public IGameBackend? GameBackend { get; set; }
    public Func<bool>? AreNotificationsApproved { get; set; }
    public INotificationPermission? NotificationPermission { get; set; }
    public NotificationWrapper? Notifications { get; set; }
    public IGameServicesPlatform? GameServices { get; set; }
    public ISocialNetwork? Social { get; set; }
    public Func<Task>? SocialLogin { get; set; }
    public Func<bool>? IsBackendSignedIn { get; set; }
    public ICrashReporter? CrashReporter { get; set; }
    public Action<Func<Task>, float>? QueueFirst { get; set; }
    public Func<Task<string?>>? RetrievePlayerLevels { get; set; }
    public Action? CloseLoadingOverlay { get; set; }

    // Analytics.
    public IAnalyticsBackend? Analytics { get; set; }
    public Func<bool>? AnalyticsApplicationExists { get; set; } = () => true;
    public Func<IReadOnlyDictionary<string, object?>>? AnalyticsContext { get; set; } = NoContext;
    public Action? EnableCrashReportingCollection { get; set; } = () => { };
    public IAttribution? Attribution { get; set; }

    // Ads and screen captures.
    public Services.Ads.IRewardedAdSource? RewardedAds { get; set; }
    public ScreenGrabber ScreenGrabber { get; set; } = ScreenGrabber.Headless();
    public string? ScreenshotFolder { get; set; }
    public Pello.Platform.Services.Review.IInAppReview? InAppReview { get; set; }
    public Pello.Platform.Services.Sharing.IShareSheet? ShareSheet { get; set; }
    public string SupportAddress { get; set; } = Pello.Platform.Storage.GameSettings.DefaultSupportEmail;
    public IGachaponService Gachapon { get; set; } = new GachaponGameManager.NoMachine();

    // Boot and versions.
    public BootServices Boot { get; set; } = new();
    public string AppVersion { get; set; } = GameSettings.DefaultAppVersion;
    public IPreferences? Preferences { get; set; }

    /// <summary>The encrypted preferences store, for what must not lie in the clear (the backend user's record).</summary>
    public IPreferences? EncryptedPreferences { get; set; }

    /// <summary>Closes the game the way its window closes; nothing when the host offers no way to quit.</summary>
    public Action? QuitApplication { get; set; }

    // How shared records reach the profile and the currency functions above them.
    public Func<Structs.LuckyBox?>? CurrentLuckyBox { get; set; } = () => App.m_PlayerProfile?._LuckyBox;
    public Action<Enums.Currency, int, bool>? IncrementPlayerCurrency { get; set; } = EconomyFunctionsLocal.IncrementPlayerCurrency;
    public Action<string, string>? RecordActivityStep { get; set; } =
        (activityId, stepId) => App.m_PlayerProfile?.AddCompletedStep(activityId, stepId);
    public Func<Guid> NewSaveId { get; set; } = Guid.NewGuid;

    private static readonly IReadOnlyDictionary<string, object?> EmptyContext = new Dictionary<string, object?>();

    private static IReadOnlyDictionary<string, object?> NoContext() => EmptyContext;

    private static bool BootConnectionVerified() => Current.Boot.Connectivity?.Status == ConnectivityStatus.Verified;
}
