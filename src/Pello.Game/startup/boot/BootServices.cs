using Pello.Platform.Services.Connectivity;
using Pello.Platform.Services.Notifications;
using Pello.Platform.Storage;

namespace Pello;

/// <summary>
/// What the boot component starts and talks to. The composition root fills one of these before the boot scene starts;
/// a start routine left unset fails like a service that is down, so a missing connection shows in the log.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class BootServices
{
    /// <summary>The set the boot component uses unless it was given its own.</summary>
    public static BootServices Current
    {
        get => ServiceRoot.Current.Boot;
        set => ServiceRoot.Current.Boot = value;
    }

    /// <summary>Loads the localization tables.</summary>
    public Func<Task<bool>>? Localization { get; set; }

    /// <summary>Loads the local profile and publishes it as the application state.</summary>
    public Func<Task<bool>>? LocalData { get; set; }

    /// <summary>Brings the product-analytics back end up.</summary>
    public Func<Task<bool>>? ProductAnalytics { get; set; }

    /// <summary>The game-backend suite: sign-in, remote configuration, player info and the cloud merge.</summary>
    public Func<Task<bool>>? EngineServices { get; set; }

    public Func<Task<bool>>? Attribution { get; set; }

    /// <summary>Defaults to the crash reporter's own single-flight start.</summary>
    public Func<Task<bool>>? CrashReports { get; set; } = CrashReporting.WaitForInitialization;

    /// <summary>Defaults to the social network manager's start.</summary>
    public Func<Task<bool>>? Facebook { get; set; } = FacebookManager.WaitForInitialization;

    public Func<Task<bool>>? AdManager { get; set; }

    /// <summary>The connectivity checker whose reports re-run what is not up.</summary>
    public IConnectivity? Connectivity { get; set; }

    /// <summary>The plain preferences store, which remembers that the pre-prompt was shown.</summary>
    public IPreferences? Preferences { get; set; }

    /// <summary>True while the system permission to post notifications was never requested.</summary>
    public Func<bool> ShouldPromptForNotifications { get; set; } = () => false;

    /// <summary>Initialises notifications, which asks the system for the permission when it was never requested.</summary>
    public Action InitializeNotifications { get; set; } = () => { };

    /// <summary>Sends the player's user properties to product analytics once every service is up.</summary>
    public Action? SetAnalyticsUserProperties { get; set; }

    /// <summary>Sets the analytics user id once the game backend is up.</summary>
    public Action? SetAnalyticsUserId { get; set; }

    /// <summary>Whether the forced-update popup is due; its template is preloaded when it is.</summary>
    public Func<bool>? ShouldShowForcedUpdate { get; set; }

    public Action? PreloadForcedUpdatePopup { get; set; }

    /// <summary>Wires the two notification calls to the system permission.</summary>
    public BootServices UseNotificationPermission(INotificationPermission permission)
    {
        ArgumentNullException.ThrowIfNull(permission);
        ShouldPromptForNotifications = () => permission.Status == NotificationPermissionStatus.NeverRequested;
        InitializeNotifications = () => permission.RequestAsync().Forget(this);
        return this;
    }
}
