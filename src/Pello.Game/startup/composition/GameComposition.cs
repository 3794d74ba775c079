using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Pello.Platform.Device;
using Pello.Platform.Services;
using Pello.Platform.Services.Ads;
using Pello.Platform.Services.Attribution;
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Connectivity;
using Pello.Platform.Services.CrashReporting;
using Pello.Platform.Services.GameServices;
using Pello.Platform.Services.Notifications;
using Pello.Platform.Services.Social;
using Pello.Platform.Skeletal;
using Pello.Platform.Storage;
using Pello.Platform.Timing;
using FileAnalytics = Services.Analytics.FileAnalyticsBackend;

namespace Pello;

/// <summary>
/// Builds the outside services of this machine from the installation's folders and settings and connects every seam
/// of the game to them, then gives the scene catalog (the title screen at build index 0, then the hub).
/// </summary>
/// <remarks>Main thread, once per run, before the first scene loads.</remarks>
public static class GameComposition
{
    /// <summary>Builds the stand-ins and connects the game to them.</summary>
    /// <param name="offline">Start with the network down (the launcher's --offline or the setting).</param>
    /// <param name="host">The host's own back ends; they go into the root as they are.</param>
    public static GameStandIns Connect(DataDirectories dirs, GameSettings settings, bool offline, HostBackEnds host)
    {
        ArgumentNullException.ThrowIfNull(dirs);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(host);
        IClock clock = host.Clock;
        var connectivity = new LocalConnectivity(offline || settings.Offline);
        var gameServices = new LocalGameServices(Path.Combine(dirs.DataFolder, LocalGameServices.FolderName));
        var social = new LocalSocialNetwork(Path.Combine(dirs.DataFolder, LocalSocialNetwork.FolderName), clock);
        var backend = LocalGameBackend.ForInstallation(dirs, settings, connectivity, clock, gameServices, social);
        var plain = new FilePreferences(dirs.PreferencesPath);
        var encrypted = new EncryptedPreferences(dirs.EncryptedPreferencesPath, settings.PreferencesKey);
        var s = new GameStandIns
        {
            Connectivity = connectivity,
            Backend = backend,
            GameServices = gameServices,
            Social = social,
            Cloud = new LocalFolderCloudSave(settings.CloudFolderPath, () => backend.Authentication.PlayerId),
            CrashReporter = FileCrashReporter.ForInstallation(dirs, settings, clock),
            Notifications = new LocalNotificationPermission(Path.Combine(dirs.DataFolder, LocalNotificationPermission.FileName)),
            Attribution = new LocalAttribution(),
            Ads = new LocalAdMediation(),
            Analytics = FileAnalytics.ForInstallation(dirs, clock),
            Preferences = plain,
            EncryptedPreferences = encrypted,
            SaveStore = LocalSaveStore.Create(settings, dirs, encrypted, plain),
        };
        var root = new ServiceRoot
        {
            Clock = clock,
            Device = host.Device,
            UrlOpener = host.UrlOpener,
            Assets = host.Assets,
            Clipboard = host.Clipboard,
            TextMeasurer = host.TextMeasurer,
            Audio = host.Audio,
            DataFolder = dirs.DataFolder,
            Http = host.Http,
            DictionaryBaseAddress = settings.DictionaryBaseAddress,
            ScreenGrabber = host.Capture,
            ScreenshotFolder = dirs.DataFolder,
            ShareSheet = new Pello.Platform.Services.Sharing.LocalShareSheet(Path.Combine(dirs.DataFolder, "shared"), host.Clipboard),
            SupportAddress = settings.SupportEmail,
            ReleaseUnusedAssets = () => host.Assets.ReleaseUnused(),
            AppVersion = settings.AppVersion,
            Preferences = plain,
            EncryptedPreferences = encrypted,
            QuitApplication = host.Quit,
        };
        ConnectSaving(root, s);
        ConnectAccount(root, s);
        root.Boot = BootFor(s, settings);
        ServiceRoot.Install(root);
        HubAssets.Install(host.Assets);
        // The registry of saveable progress: the games register with it when they are built.
        WGK.SaveManager.Instance ??= new WGK.SaveManager();
        // Level readers and the profile read look for these before the hub loads.
        GameLevelController.Instance = new GameLevelController();
        ActivityService.Current = new ActivityManager(ActivityCatalogue.Load(host.Assets));
        ActivityManager.SubscribeToStartup();
        return s;
    }

    /// <summary>
    /// The registration step both hosts run once their engine exists and before its first scene loads: every feature
    /// registers its scenes and templates, leaving a scene frees the assets nothing holds, the engine plays through
    /// the host's sound back end, and the UI gets its measurer, assets and clipboard. Needs <see cref="Connect"/> first.
    /// </summary>
    /// <param name="more">Features beyond the game's own, registered after them (tests add made-up games).</param>
    public static void Register(Engine engine, Action<FeatureRegistration>? more = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = ServiceRoot.Current;
        var assets = root.Assets ?? throw new InvalidOperationException("Connect must run before the features register");
        var registration = new FeatureRegistration(engine.Catalog, engine.Templates);
        BuildCatalog(registration);
        more?.Invoke(registration);
        GameFeatures.Install(registration.Features);
        engine.Scenes.UnloadUnusedAssets += () => assets.ReleaseUnused();
        assets.RegisterLoader(new FontThemeLoader());
        assets.AddRigs();
        if (root.Audio is { } audio) engine.Audio = audio;
        UiSetup.Configure(assets.RootPath, root.TextMeasurer);
        Clipboard.Current = root.Clipboard ?? new MemoryClipboard();
        ShareSheetDialog.Install(root.ShareSheet);
    }

    /// <summary>The game's features, the title screen's first (its scene is build index 0).</summary>
    internal static void BuildCatalog(FeatureRegistration registration)
    {
        TitleFeature.Register(registration);
        AdsFeature.Register(registration);
        HubFeature.Register(registration);
        WordFeature.Register(registration);
        DailyPhraseFeature.Register(registration);
        GameFlowFeature.Register(registration);
        GachaponFeature.Register(registration);
        WordConnect.WordConnectFeature.Register(registration);
        CozyFeature.Register(registration);
        KitchenFeature.Register(registration);
        WGK.WordSearch.WordSearchFeature.Register(registration);
        Pello.BonusGames.TileMatch.TileMatchFeature.Register(registration);
        ActivitiesFeature.Register(registration);
        Pello.BonusGame.Sling.SlingFeature.Register(registration);
        Pello.BonusGame.Lilypad.LilypadFeature.Register(registration);
        StudioFeature.Register(registration);
        ClosetFeature.Register(registration);
    }

    private static void ConnectSaving(ServiceRoot root, GameStandIns s)
    {
        root.SaveStore = s.SaveStore;
        root.LocalStore = s.SaveStore;
        root.CloudSession = new BackendCloudSession(s.Backend);
        root.Cloud = s.Cloud;
        root.CloudRetryDelay = seconds => RunLifetime.Owner.DelayRealtime(seconds);
        root.CloudSave = CloudSaveFunctions.SavePlayerData;
        root.BackendIdentity = new GameBackendIdentity(s.Backend);
        root.HasVerifiedConnection = () => s.Connectivity.IsVerified;
    }

    private static void ConnectAccount(ServiceRoot root, GameStandIns s)
    {
        root.GameBackend = s.Backend;
        root.AreNotificationsApproved = () => s.Notifications.Status == NotificationPermissionStatus.Granted;
        root.NotificationPermission = s.Notifications;
        root.Notifications = new NotificationWrapper(s.Notifications);
        root.GameServices = s.GameServices;
        root.Social = s.Social;
        root.SocialLogin = FacebookAuth.Login;
        root.IsBackendSignedIn = () => s.Backend.Authentication.IsSignedIn;
        root.CrashReporter = s.CrashReporter;
        root.QueueFirst = QueueFirst;
        root.RetrievePlayerLevels = CloudSaveFunctions.RetrievePlayerLevels;
        root.CloseLoadingOverlay = LoadingUIManager.Close;
        root.Analytics = s.Analytics;
        root.Attribution = s.Attribution;
        var rewardedAds = new Services.Ads.LocalRewardedAds();
        root.RewardedAds = rewardedAds;
        s.Ads.Debugger = () => Services.Ads.AdDebugger.Open(rewardedAds, s.Connectivity);
        root.InAppReview = new Pello.Platform.Services.Review.LocalInAppReview();
        // Events wait for the application object and carry the shared context from then on.
        root.AnalyticsApplicationExists = () => App.inst is not null;
        root.AnalyticsContext = Services.Analytics.AnalyticsContext.Build;
    }

    private static BootServices BootFor(GameStandIns s, GameSettings settings) => new BootServices
    {
        Localization = () => LocalizationInitializer.Instance is { } init
            ? init.Initialize()
            : Task.FromException<bool>(new InvalidOperationException("the title screen has no localization initializer")),
        LocalData = () => AccountController.Instance.SetLocal(),
        ProductAnalytics = () => s.Analytics.InitializeAsync(settings.AnalyticsApiKey),
        EngineServices = () => AccountController.Instance.Initialize(),
        Attribution = () => Services.Analytics.AttributionInitializer.InitializeAsync(s.Attribution,
            new AttributionStartOptions(settings.AttributionDevKey, settings.StoreAppId, false, true)),
        CrashReports = CrashReporting.WaitForInitialization,
        Facebook = FacebookManager.WaitForInitialization,
        AdManager = () => Services.Ads.AdManager.Initialize(s.Ads, settings.AdsSdkKey, settings.AdsRewardUnitId),
        Connectivity = s.Connectivity,
        Preferences = s.Preferences,
        SetAnalyticsUserId = () => AnalyticsUser.SetUserId(s.Analytics),
        SetAnalyticsUserProperties = () => AnalyticsUser.SetUserProperties(s.Analytics),
        ShouldShowForcedUpdate = ForcedUpdatePopup.ShouldShow,
        PreloadForcedUpdatePopup = () => AddressablePreloader.Instance?.Preload(AddressableReferenceHolder.Instance?._ForcedVersionPopup),
    }.UseNotificationPermission(s.Notifications);

    // The merge goes to the front of the routine queue; without a queue it starts at once.
    private static void QueueFirst(Func<Task> routine, float timeLimit)
    {
        if (CoroutineRunner.Instance is { IsDestroyed: false } runner) runner.AddQueue(RunTask(routine), end: false, timeLimit);
        else LogFault(routine());
    }

    private static IEnumerator RunTask(Func<Task> routine)
    {
        Task task = LogFault(routine());
        while (!task.IsCompleted) yield return null;
    }

    // The queue only waits for a routine; what it ran into must still reach the log, also after the queue moved on.
    private static Task LogFault(Task task)
    {
        task.Forget(typeof(GameComposition));
        return task;
    }
}
