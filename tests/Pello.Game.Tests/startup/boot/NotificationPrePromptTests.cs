using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup.Boot;

public class NotificationPrePromptTests
{
    [Theory]
    // never asked, "NUP" absent -> panel shown, "NUP" stored, nothing asked until the tap
    [InlineData(true, false, true, 0)]
    // never asked but the panel was shown on an earlier run -> nothing
    [InlineData(true, true, false, 0)]
    // already answered -> notifications initialised at once, no panel
    [InlineData(false, false, false, 1)]
    public void PrePrompt_ShowsOncePerInstallation_WhileThePermissionWasNeverAsked(
        bool neverAsked, bool shownBefore, bool panelShown, int initsAtStart)
    {
        var prefs = new InMemoryPreferences();
        if (shownBefore) prefs.SetInt(InitializeServices.NotificationPrePromptKey, 1);
        using var rig = new BootRig(preferences: prefs, neverAskedForNotifications: neverAsked).Start();
        rig.RunFor(0.5f);

        Assert.Equal(panelShown, rig.Boot.att!.ActiveSelf);
        Assert.Equal(initsAtStart, rig.NotificationInits);
        Assert.Equal(panelShown || shownBefore, prefs.HasKey("NUP"));
        Assert.Equal(panelShown ? 0 : 1, rig.ContinueTimes.Count);
    }

    [Fact]
    public void HandOverWaitsForThePanel_AndTheTapAsksForThePermission()
    {
        var prefs = new InMemoryPreferences();
        using (var rig = new BootRig(preferences: prefs, neverAskedForNotifications: true).Start())
        {
            rig.RunFor(5f);
            Assert.Empty(rig.ContinueTimes);
            Assert.All(BootRig.BackgroundNames, n => Assert.Single(rig.Services[n].Calls));

            rig.Boot.OnPrePromptConfirmed();
            rig.RunFor(0.1f);
            Assert.False(rig.Boot.att!.ActiveSelf);
            Assert.Equal(1, rig.NotificationInits);
            Assert.Single(rig.ContinueTimes);
        }

        // The next run of the same installation, permission still unasked (the app was closed on the system prompt).
        using var again = new BootRig(preferences: prefs, neverAskedForNotifications: true).Start();
        again.RunFor(0.5f);
        Assert.False(again.Boot.att!.ActiveSelf);
        Assert.Equal(0, again.NotificationInits);
        Assert.Single(again.ContinueTimes);
    }
}
