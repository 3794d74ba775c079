using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub.Settings;

/// <summary>A panel opened from the settings panel comes up over it, takes the taps, and closes back to it.</summary>
public class PanelOverPanelTests
{
    [Fact]
    public void TheMusicCredits_OpenOverTheSettings_AndCloseBackToThem()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        var host = game.Host;
        Assert.True(game.PlayToHubAs("Reader42"), host.DumpUi());
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), host.DumpUi());
        Assert.True(host.Click("Settings"));
        Assert.True(host.StepUntil(() => host.Find("Credits") is { ActiveInHierarchy: true }, 3f), host.DumpUi());
        host.StepSeconds(1.5f);
        SceneObject settings = host.FindAll<SettingsAnimation>().Single().SceneObject;

        Assert.True(host.Click("Credits"));
        Assert.True(host.StepUntil(() => host.Find("MusicCredits") is { ActiveInHierarchy: true }, 2f), host.DumpUi());
        SceneObject credits = host.Find("MusicCredits")!;
        Assert.True(settings.ActiveInHierarchy);

        // The credits' close button is the one a tap there reaches, and it leaves the settings open.
        SceneObject close = credits.Children.Single(c => c.Name == "Panel").Children.Single(c => c.Name == "Close");
        host.Click(host.ScreenPositionOf(close)!.Value);
        Assert.True(host.StepUntil(() => host.Find("MusicCredits") is not { ActiveInHierarchy: true }, 2f), host.DumpUi());
        host.Step(5);
        Assert.True(settings is { IsDestroyed: false, ActiveInHierarchy: true });
    }
}
