/*
 * Names the permission states, which LocalNotificationPermission saves and parses by name.
 */
namespace Pello.Platform.Services.Notifications;

public enum NotificationPermissionStatus
{
    NeverRequested,
    Granted,
    Denied,
}
