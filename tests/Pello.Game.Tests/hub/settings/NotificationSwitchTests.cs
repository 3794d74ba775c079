/*
 * Tests the notification switch on the settings panel against a fake system permission. Panel
 * installs a NotificationWrapper around the fake and then adds the SettingsAnimation, so the
 * permission has to be chosen first. Pressing the switch starts work that ends later, so the tests
 * step the host before reading the profile, the sprite, the scheduled reminders and the logged
 * event.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Services.Notifications;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Settings;

public class NotificationSwitchTests
{
    [Fact]
    public void WithNotificationsAllowed_TheSwitchFlips_AndTheDailyRemindersAreScheduled()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        // Starting from off makes the press a real change, seen in both the stored flag and the
        // sprite.
        profile._NotificationsEnabled = false;
        var permission = new Permission(NotificationPermissionStatus.Granted);
        SettingsAnimation panel = Panel(host, permission, out Image toggle);
        Assert.Equal("off", toggle.Sprite);

        panel.SetNotification();
        host.Host.StepSeconds(0.2f);

        Assert.True(profile._NotificationsEnabled);
        Assert.Equal("on", toggle.Sprite);
        Assert.Equal(NotificationWrapper.DailyGiftReminders, NotificationWrapper.Instance.Scheduled.Count);
        Assert.Single(host.Scope.Backend.Events, e => e.Name == "toggle_notifications" && Equals(e.Parameters["value"], true));
    }

    [Fact]
    public void WithNotificationsRefused_TheSwitchShowsOff_AndPressingItAsks_ThenOnlyCancelsASecondLater()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        profile._NotificationsEnabled = false;
        var permission = new Permission(NotificationPermissionStatus.NeverRequested);
        SettingsAnimation panel = Panel(host, permission, out Image toggle);

        panel.SetNotification();
        Assert.Equal(1, permission.Requests);
        // Half a second in, the event must still be missing; after 0.8 s more, 1.3 s in total, it
        // must be there once, with the value false.
        host.Host.StepSeconds(0.5f);
        Assert.DoesNotContain(host.Scope.Backend.Events, e => e.Name == "toggle_notifications");
        host.Host.StepSeconds(0.8f);

        Assert.False(profile._NotificationsEnabled);
        Assert.Equal("off", toggle.Sprite);
        Assert.Empty(NotificationWrapper.Instance.Scheduled);
        Assert.Single(host.Scope.Backend.Events, e => e.Name == "toggle_notifications" && Equals(e.Parameters["value"], false));
    }

    private static SettingsAnimation Panel(ToolkitHost host, Permission permission, out Image toggle)
    {
        ServiceRoot.Current.Notifications = new NotificationWrapper(permission);
        // A lambda cannot capture an out parameter, so the image is held in a local for the
        // callback below.
        Image image = host.Add<Image>("Toggle");
        toggle = image;
        return host.Add<SettingsAnimation>("Settings", s =>
        {
            s._NotificationToggle = image;
            // Index 0 is the off sprite and index 1 the on sprite; swapping them would turn the
            // switch's picture round.
            s._ToggleSprs = ["off", "on"];
        });
    }

    /// <summary>
    /// Stands in for the system prompt and counts the requests. The first request on NeverRequested
    /// turns it into Denied, as if the player had refused; a status already decided stays. The task
    /// is already complete, so the delay the test sees does not come from here.
    /// </summary>
    private sealed class Permission(NotificationPermissionStatus status) : INotificationPermission
    {
        public NotificationPermissionStatus Status { get; private set; } = status;

        public int Requests { get; private set; }

        public Task<NotificationPermissionStatus> RequestAsync()
        {
            Requests++;
            if (Status == NotificationPermissionStatus.NeverRequested) Status = NotificationPermissionStatus.Denied;
            return Task.FromResult(Status);
        }
    }
}
