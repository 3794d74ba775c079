using Pello;
using Pello.Platform.Services.Notifications;

/// <summary>
/// Local notifications over the operating system's permission. This machine posts none: the reminders it would
/// schedule are kept in <see cref="Scheduled"/>, so the screens that set them can be checked.
/// </summary>
/// <remarks>Main thread; one per run, reached through <see cref="Instance"/>.</remarks>
public sealed class NotificationWrapper
{
    /// <summary>How many daily-gift reminders go out, one a day.</summary>
    public const int DailyGiftReminders = 6;

    private readonly INotificationPermission? _permission;
    private readonly List<(int Id, DateTime DeliveryLocal)> _scheduled = new();
    private Task<NotificationPermissionStatus>? _request;

    public NotificationWrapper(INotificationPermission? permission) => _permission = permission;

    /// <summary>The run's wrapper, over the permission the composition connected.</summary>
    public static NotificationWrapper Instance =>
        ServiceRoot.Current.Notifications ??= new NotificationWrapper(ServiceRoot.Current.NotificationPermission);

    /// <summary>The reminders waiting to be posted, by id.</summary>
    public IReadOnlyList<(int Id, DateTime DeliveryLocal)> Scheduled => _scheduled;

    /// <summary>True while the permission was never asked for.</summary>
    public bool ShouldPromptForNotifications() => _permission?.Status == NotificationPermissionStatus.NeverRequested;

    public bool AreNotificationsApproved() => _permission?.Status == NotificationPermissionStatus.Granted;

    /// <summary>Asks the operating system for the permission, once per run.</summary>
    public void Initialize()
    {
        if (_permission is null || _request is not null) return;
        _request = _permission.RequestAsync();
    }

    public void CancelAllNotifications() => _scheduled.Clear();

    /// <summary>Schedules the daily-gift reminders, one a day at this time of day, when the player wants notifications.</summary>
    public void SetDailyGiftNotifications()
    {
        if (App.m_PlayerProfile is not { _NotificationsEnabled: true }) return;
        DateTime now = GameClock.Now;
        _scheduled.RemoveAll(n => n.Id <= DailyGiftReminders);
        for (int day = 1; day <= DailyGiftReminders; day++) _scheduled.Add((day, now.AddDays(day)));
    }

    /// <summary>Schedules one notification (id 0 when none is given), when the player wants notifications.</summary>
    public void SendBasicNotification(string title, string body, DateTime deliveryLocal, int? id = null)
    {
        if (App.m_PlayerProfile is not { _NotificationsEnabled: true })
        {
            PPLogger.Debug("[NotificationWrapper] Notifications not enabled");
            return;
        }
        PPLogger.Debug($"[NotificationWrapper] Scheduling notification: {title} / {body} at {deliveryLocal:yyyy-MM-dd HH:mm:ss}");
        _scheduled.Add((id ?? 0, deliveryLocal));
    }
}
