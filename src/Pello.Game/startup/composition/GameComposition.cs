using System.Collections;
using Pello.Platform.Assets;
using Pello.Platform.Core;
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
using Pello.Platform.Storage;
using Pello.Platform.Timing;
using AnalyticsFacade = Services.Analytics.Analytics;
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
    public static GameStandIns Connect(DataDirectories dirs, GameSettings settings, bool offline, IClock clock,
        IUrlOpener urlOpener, IDeviceInfo device, AssetStore? assets = null)
    {
        ArgumentNullException.ThrowIfNull(dirs);
        ArgumentNullException.ThrowIfNull(settings);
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
        GameClock.Current = clock;
        if (assets is not null) HubAssets.Install(assets);
        PlatformServices.Device = device;
        PlatformServices.UrlOpener = urlOpener;
        ConnectSaving(s);
        ConnectAccount(s);
        ConnectBoot(s, settings);
        ForcedUpdatePopup.AppVersion = settings.AppVersion;
        ForcedUpdatePopup.Preferences = plain;
        return s;
    }

    /// <summary>The game's scenes: the title screen first (build index 0), then the hub.</summary>
    public static SceneCatalog BuildCatalog(SceneCatalog? catalog = null)
    {
        catalog ??= new SceneCatalog();
        catalog.Register(BootSceneBuilder.SceneName, BootSceneBuilder.Build);
        catalog.Register(Config.Scenes.menuScene, DecorationSceneBuilder.Build);
        return catalog;
    }

    private static void ConnectSaving(GameStandIns s)
    {
        LocalSaveFunctions.Configure(s.SaveStore);
        // The registry of saveable progress: the games register with it when they are built.
        WGK.SaveManager.Instance ??= new WGK.SaveManager();
        CloudSaveFunctions.Configure(new BackendCloudSession(s.Backend), s.Cloud, seconds => FrameDelay.RealSeconds(seconds));
        AppServices.LocalStore = new LocalSaveFunctionsStore();
        AppServices.CloudSave = CloudSaveFunctions.SavePlayerData;
        AppServices.Backend = new GameBackendIdentity(s.Backend);
        AppServices.HasVerifiedConnection = () => s.Connectivity.IsVerified;
    }

    private static void ConnectAccount(GameStandIns s)
    {
        AccountController.Backend = s.Backend;
        AccountController.AreNotificationsApproved = () => s.Notifications.Status == NotificationPermissionStatus.Granted;
        GPGSAuthenticator.Platform = s.GameServices;
        FacebookManager.Sdk = s.Social;
        FacebookLogin.Login = FacebookAuth.Login;
        FacebookLogin.IsBackendSignedIn = () => s.Backend.Authentication.IsSignedIn;
        CrashReporting.Reporter = s.CrashReporter;
        AccountConflictManager.QueueFirst = QueueFirst;
        AccountConflictManager.RetrievePlayerLevels = CloudSaveFunctions.RetrievePlayerLevels;
        AccountConflictManager.CloseLoadingOverlay = LoadingUIManager.Close;
        AnalyticsFacade.Backend = s.Analytics;
    }

    private static void ConnectBoot(GameStandIns s, GameSettings settings)
    {
        BootServices.Current = new BootServices
        {
            Localization = () => LocalizationInitializer.Instance is { } init
                ? init.Initialize()
                : Task.FromException<bool>(new InvalidOperationException("the title screen has no localization initializer")),
            LocalData = () => AccountController.Instance.SetLocal(),
            ProductAnalytics = () => s.Analytics.InitializeAsync(settings.AnalyticsApiKey),
            EngineServices = () => AccountController.Instance.Initialize(),
            Attribution = () => s.Attribution.StartAsync(new AttributionStartOptions(settings.AttributionDevKey, settings.StoreAppId, false, true)),
            CrashReports = CrashReporting.WaitForInitialization,
            Facebook = FacebookManager.WaitForInitialization,
            AdManager = () => s.Ads.InitializeAsync(App.GetPlayerIDUnique() ?? string.Empty),
            Connectivity = s.Connectivity,
            Preferences = s.Preferences,
            SetAnalyticsUserId = () => AnalyticsUser.SetUserId(s.Analytics),
            SetAnalyticsUserProperties = () => AnalyticsUser.SetUserProperties(s.Analytics),
            ShouldShowForcedUpdate = ForcedUpdatePopup.ShouldShow,
            PreloadForcedUpdatePopup = () => AddressablePreloader.Instance?.Preload(AddressableReferenceHolder.Instance?._ForcedVersionPopup),
        }.UseNotificationPermission(s.Notifications);
    }

    // The merge goes to the front of the routine queue; without a queue it starts at once.
    private static void QueueFirst(Func<Task> routine, float timeLimit)
    {
        if (CoroutineRunner.Instance is { IsDestroyed: false } runner) runner.AddQueue(RunTask(routine), end: false, timeLimit);
        else _ = routine();
    }

    private static IEnumerator RunTask(Func<Task> routine)
    {
        Task task = routine();
        while (!task.IsCompleted) yield return null;
    }
}
