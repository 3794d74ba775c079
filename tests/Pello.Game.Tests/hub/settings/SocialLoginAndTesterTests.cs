/*
 * Covers two settings features. The social login test plays the booted game to the settings panel,
 * clicks the button and waits for an outcome; the notification tester runs alone on a small host
 * with a fresh profile.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub.Settings;

public class SocialLoginAndTesterTests
{
    [Fact]
    public void TheSettingsSocialLoginButton_RunsTheSocialSignIn_AndWritesHowItWent()
    {
        using var game = new HeadlessGame().Boot();
        var host = game.Host;
        Assert.True(game.PlayToHubAs("Reader42"), host.DumpUi());
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), host.DumpUi());
        Assert.True(host.Click("Settings"));
        Assert.True(host.StepUntil(() => host.Find("SocialLogin") is { ActiveInHierarchy: true }, 3f), host.DumpUi());
        // The panel gets another 1.5 s after the button turns active before it is clicked.
        host.StepSeconds(1.5f);
        FacebookLogin login = host.Find("SocialLogin")!.GetComponent<FacebookLogin>()!;
        Assert.Equal("Social login", host.Find("SocialLogin")!.FindChild("Caption")!.GetComponent<Pello.Platform.UI.Text>()!.Value);

        Assert.True(host.Click("SocialLogin"));
        Assert.True(host.StepUntil(() => login.LastOutcome is not null, 10f), host.DumpUi());
        // Any of the three outcomes passes: the test holds that the sign-in ends and records how,
        // not that it succeeds.
        Assert.Contains(login.LastOutcome, new[] { FacebookLogin.Succeeded, FacebookLogin.AlreadySignedIn, FacebookLogin.NotSucceeded });
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheNotificationTester_SchedulesOneNotificationAMinuteAhead_OnlyWhenNotificationsAreOn(bool enabled, int scheduled)
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile()._NotificationsEnabled = enabled;
        // With no permission object given, the profile's flag is what separates the two cases.
        ServiceRoot.Current.Notifications = new NotificationWrapper(null);
        host.Add<NotificationTester>("Tester").Test1();

        Assert.Equal(scheduled, NotificationWrapper.Instance.Scheduled.Count);
        // An exact match needs the clock to read as it did when Test1 ran, so no step may come
        // between.
        if (enabled) Assert.Equal(GameClock.Now.AddMinutes(1), NotificationWrapper.Instance.Scheduled[0].DeliveryLocal);
    }
}
