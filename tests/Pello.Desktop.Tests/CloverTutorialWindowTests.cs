/*
 * Takes a player through the decoration shop's clover tutorial and then looks for the gift box on
 * the map. The profile is prepared first and the map switched off and on so that it comes up with
 * those values; the tutorial flag is then lowered just before the shop is opened. The tutorial's
 * index marks the progress: 1 on opening, 2 after a tap anywhere, 3 once the first set is picked,
 * and a last tap marks it complete in the profile.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Desktop.Tests;

/// <summary>A named player's first visit to the decoration shop, pressed through with the mouse, and the garden's
/// gift box standing on the map afterwards.</summary>
[Collection(WindowCollection.Name)]
public sealed class CloverTutorialWindowTests
{
    /// <summary>
    /// The shop's items and its close button are found by paths under this one, so a renamed parent
    /// breaks both clicks.
    /// </summary>
    private const string Board = "HubCanvas/DecorateUI/Banner/Board";
    private readonly XvfbDisplay _display;

    public CloverTutorialWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1280, 533)]
    public void Each_tutorial_step_stands_above_the_dimming_and_the_box_waits_in_the_garden(int width, int height)
    {
        string Shot(string moment) => Shots.Path("clover-tutorial", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Mo");
        PlayerProfile profile = App.m_PlayerProfile!;
        // Held at true while the map comes back up and lowered again before the shop opens; the
        // second flag stays false until the tutorial's final tap sets it.
        profile._CloverTutorial = true;
        profile._CloverTutorial2 = false;
        profile._AdInformed = true;
        profile._OrdinaryBox.Available = true;
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 120);
        SceneObject map = host.Find("HubCanvas/Map")!;
        map.SetActive(false);
        map.SetActive(true);
        host.Step(5);
        // Waits out the map's own tutorial and its queue of new unlocks, as either could take the
        // clicks meant for the building. Comparing with true keeps a missing instance from
        // passing.
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true
            && MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 8f), "no named player on the map");
        play.DrawFrames = true;
        host.Step(30);
        // A point to the right and above the middle, scaled to the window: at 1280x720 it is about
        // (998, 252).
        Vector2 elsewhere = new(width * 0.78f, height * 0.35f);
        // Before the map's decorate reveal marks it: the shop then registers the bench to preview.
        profile._CloverTutorial = false;

        Assert.True(host.Click("Building_Decorate"), host.DumpUi());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        CloverTutorial tutorial = panel._CloverTutorial!.GetComponent<CloverTutorial>()!;
        Assert.True(host.StepUntil(() => tutorial.index == 1, 3f), host.DumpUi());
        host.StepSeconds(4.2f); // the tap hint shows
        Assert.True(play.Screenshot(Shot("1-clovers")));

        host.Click(elsewhere);
        // Checked without stepping a frame, so the click itself has to move the index.
        Assert.Equal(2, tutorial.index);
        host.Step(40);
        Assert.True(play.Screenshot(Shot("2-first-set")));

        // The path uses the first item's object name as found at run time, so the test does not
        // depend on how the shop names its items.
        Assert.True(host.Click(Board + "/Sets/" + panel._Shop!.items[0].SceneObject.Name), host.DumpUi());
        Assert.True(host.StepUntil(() => tutorial.index == 3, 2f));
        host.Step(40);
        // Picking the set has to put the bench on show in the scene as well as move the tutorial
        // on.
        Assert.Equal("garden_bench_sky", DecorationController.Instance!._ActiveDecoration!.GetActiveOptionGuid());
        Assert.True(play.Screenshot(Shot("3-preview")));

        host.Click(elsewhere);
        Assert.True(profile._CloverTutorial2);
        host.Step(10);
        Assert.True(play.Screenshot(Shot("4-done")));

        Assert.True(host.Click(Board + "/Close"), host.DumpUi());
        // The panel closing and the map's interface returning are separate, and the gift box is
        // looked at only after both.
        Assert.True(host.StepUntil(() => !panel.SceneObject.ActiveSelf && ReferenceHolder.Instance.MainUIShown, 3f));
        host.Step(60);
        SceneObject box = DecorationTemplate.inst!._Giftbox!;
        Assert.True(box.ActiveInHierarchy);
        Assert.True(play.Screenshot(Shot("5-giftbox")));

        // A click on the box asks for its ad.
        Assert.True(host.Click("Giftbox"), host.DumpUi());
        // The ad opens over some frames, so it is waited for rather than looked up at once.
        Assert.True(host.StepUntil(() => host.Find("RewardedAd") is not null, 5f), host.DumpUi());
    }
}
