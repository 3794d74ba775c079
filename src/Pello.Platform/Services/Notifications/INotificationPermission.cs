namespace Pello.Platform.Services.Notifications;

/// <summary>The operating system's permission to post notifications.</summary>
/// <remarks>Main thread.</remarks>
public interface INotificationPermission
{
    NotificationPermissionStatus Status { get; }

    /// <summary>
    /// Asks for the permission when it was never requested and completes with the status; once answered, the
    /// answer stands and the request completes with it without asking again.
    /// </summary>
    Task<NotificationPermissionStatus> RequestAsync();
}
