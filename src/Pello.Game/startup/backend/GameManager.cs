namespace PP;

/// <summary>
/// The backend client, held together on the boot's persistent object: it builds the services in a fixed order when
/// it wakes, listens on the backend bus, and refreshes the backend user when the player data loads, when the network
/// returns and when the app comes back from a pause. No request is ever sent.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class GameManager : SingletonComponent<GameManager>
{
    public const string MissingConfigMessage = "EnvironmentConfig could not be loaded. Ensure it exists in the Resources folder.";

    private readonly List<ILogoutHandler> logoutHandlers = new();
    private bool listening;

    public NetworkService? NetworkService { get; private set; }
    public APIManager? APIManager { get; private set; }
    public UserManager? UserManager { get; internal set; }
    public StorageManager? StorageManager { get; private set; }
    public ReferralManager? ReferralManager { get; private set; }
    public ReachabilityManager? ReachabilityManager { get; private set; }

    public EnvironmentConfig? environmentConfig;

    protected override void Awake()
    {
        base.Awake();
        LoadEnvironmentConfig();
        if (environmentConfig is not null) InitializeServices();
    }

    protected override void OnDestroy()
    {
        ForgetInstance(this);
        if (!listening) return;
        listening = false;
        EventManager.Unsubscribe("OnUnauthorizedResponse", HandleLogout);
        EventManager.Unsubscribe<Models.User>("OnUserLoggedIn", HandleUserLoggedIn);
        EventManager.Unsubscribe<string>("OnUpdateLocale", UpdateLocale);
        EventManager.Unsubscribe("OnNetworkConnected", ManageUserDataIfApplicable);
        Pello.App.OnPlayerDataLoaded -= ManageUserDataIfApplicable;
    }

    /// <summary>Only the resume refreshes; the pause itself does nothing.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ManageUserDataIfApplicable();
    }

    public void LoadEnvironmentConfig()
    {
        environmentConfig = EnvironmentConfig.Load(Pello.ServiceRoot.Current.Assets);
        if (environmentConfig is not null) return;
        PPLogger.Error(MissingConfigMessage);
        ExitApp();
    }

    public void InitializeServices()
    {
        ReachabilityManager = SceneObject.AddComponent<ReachabilityManager>();
        NetworkService = new NetworkService(environmentConfig!.baseUrl);
        // The stored user carries its access key, so the client keeps it in the encrypted store.
        var storage = new PreferencesStorageService(Pello.ServiceRoot.Current.EncryptedPreferences
            ?? throw new InvalidOperationException("no encrypted preferences are connected"));
        StorageManager = new StorageManager(storage, PlatformDeviceId);
        string deviceId = StorageManager.DeviceId;
        string platform = Utils.GetPlatformName();
        string locale = LocalizationManager.Instance.currentLanguage.ToString();
        string? accessKey = StorageManager.CurrentUser?.AccessKey;
        APIManager = new APIManager(NetworkService, locale, deviceId, platform, accessKey);
        UserManager = new UserManager(APIManager, StorageManager);
        ReferralManager = new ReferralManager(UserManager);
        logoutHandlers.Add(UserManager);
        logoutHandlers.Add(APIManager);
        logoutHandlers.Add(StorageManager);
        SetupListeners();
        PPLogger.Log("PP GameManager initialized");
    }

    public void SetupListeners()
    {
        EventManager.Subscribe("OnUnauthorizedResponse", HandleLogout);
        EventManager.Subscribe<Models.User>("OnUserLoggedIn", HandleUserLoggedIn);
        EventManager.Subscribe<string>("OnUpdateLocale", UpdateLocale);
        EventManager.Subscribe("OnNetworkConnected", ManageUserDataIfApplicable);
        Pello.App.OnPlayerDataLoaded += ManageUserDataIfApplicable;
        listening = true;
    }

    public void HandleUserLoggedIn(Models.User user)
    {
        PPLogger.Log("User logged in with ID: " + user.ObjectId);
        APIManager?.SetAccessKey(user.AccessKey);
    }

    public void HandleLogout()
    {
        foreach (ILogoutHandler handler in logoutHandlers) handler.OnLogout();
        PPLogger.Log("User has been logged out and data cleared.");
    }

    public void UpdateLocale(string locale) => APIManager?.SetLocale(locale);

    /// <summary>Refreshes the backend user once the account is ready and the device online; started, not awaited.</summary>
    public void ManageUserDataIfApplicable() => RefreshUserAsync().Forget(this);

    /// <summary>The refresh itself: fetch a signed-in user, else create one from the profile's name and save data.</summary>
    public async Task RefreshUserAsync()
    {
        if (!Pello.App.isLoggedIn || ReachabilityManager is not { isOnline: true } || UserManager is not { } users) return;
        if (users.IsLoggedIn)
        {
            await users.FetchAndUpdateUser();
            return;
        }
        string? handle = Pello.App.m_PlayerProfile?._User?.Username;
        var meta = Pello.App.inst?.GetSaveData() ?? new Dictionary<string, string>();
        if (!string.IsNullOrEmpty(handle)) await users.CreateUser(handle, meta);
    }

    /// <summary>Asks the host to close the game the way its window closes.</summary>
    public void ExitApp() => Pello.ServiceRoot.Current.QuitApplication?.Invoke();

    private static string PlatformDeviceId() => Pello.PlatformServices.Device?.DeviceUniqueIdentifier ?? string.Empty;
}
