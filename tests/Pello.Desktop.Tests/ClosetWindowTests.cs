/*
 * Plays the closet from the map on: the onboarding's two steps, the try-on that its last tap
 * begins, the accessory and set tabs, and a set's popup. The onboarding is followed by its index,
 * which moves from 0 to 1 when the shop arrow's target is clicked. Beyond the flow, the test
 * measures boxes on the screen so that the figure, captions and info buttons do not cover each
 * other at the given window shapes.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>The closet in a real window: the gold-notes onboarding's arrow, a try-on, and the set popup.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClosetWindowTests
{
    private readonly XvfbDisplay _display;

    public ClosetWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 800)]
    public void The_onboarding_points_the_way_a_try_on_dresses_Pello_and_the_set_popup_lists_its_pieces(int width, int height)
    {
        string Shot(string moment) => Shots.Path("closet", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        DecorationShopWindowTests.ToTheMap(play);
        PlayerProfile profile = App.m_PlayerProfile!;
        // Must be cleared before the closet opens, or the onboarding would count as already seen
        // and the index waited for below would not come.
        profile._GoldNoteTut = false;
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.GOLD_NOTES, 240);

        Assert.True(host.Click("HubCanvas/MainGroup/MainUI/BottomBar/Closet"), host.DumpUi());
        // A missing transition counts as finished too, because the negated pattern is also true
        // for null.
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance!._Closet is { ActiveInHierarchy: true }
            && TransitionController.Instance is not { SceneObject.ActiveSelf: true }, 5f), host.DumpUi());
        var tutorial = host.FindAll<GoldNotesTutorial>().Single();
        Assert.True(host.StepUntil(() => tutorial.index == 0, 2f));
        host.Step(40);
        Assert.True(play.Screenshot(Shot("onboarding")));

        // The click goes to the object the onboarding points at; its index moving on shows that
        // the step took the press.
        host.Click(host.ScreenPositionOf(tutorial._Shop!.SceneObject)!.Value);
        Assert.True(host.StepUntil(() => tutorial.index == 1, 1f));
        host.Step(30);
        Assert.True(play.Screenshot(Shot("onboarding_counter")));
        // The little Pello beside the counter stands in sight and off the try-on caption.
        var figure = tutorial._Pello!.SceneObject;
        Text caption = OutfitShopManager.Instance!._PreviewingOutfit!;
        // Compares the figure's drawn box with the caption's inked letters, so empty space in the
        // text's frame does not count as an overlap.
        Assert.False(ScreenBox.World(figure).Overlaps(ScreenBox.Ink(caption)), $"{ScreenBox.World(figure)} covers the caption {ScreenBox.Ink(caption)}");
        Assert.True(ScreenBox.Of(figure).OnScreenOf(new System.Numerics.Vector2(width, height)), ScreenBox.Of(figure).ToString());
        // The middle of the window is enough here: this tap ends the onboarding step and lands in
        // a try-on.
        host.Click(new System.Numerics.Vector2(width / 2f, height / 2f));
        host.Step(30);
        OutfitShopManager shop = OutfitShopManager.Instance!;
        Assert.True(shop._BuyOutfit!.SceneObject.ActiveInHierarchy); // the onboarding's tap started a try-on
        Assert.True(play.Screenshot(Shot("tryon")));

        Assert.True(host.Click("HubCanvas/Closet/Board/Paper/Tabs/closet_tab_accessories"), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("accessories")));

        Assert.True(host.Click("HubCanvas/Closet/Board/Paper/Tabs/closet_tab_set"), host.DumpUi());
        host.Step(20);
        Assert.True(play.Screenshot(Shot("sets")));
        // Sets without a visible info button are left out, since they have nothing for a long
        // title to run under.
        foreach (OutfitItem set in shop._AllSets.Where(t => t._Info!.SceneObject.ActiveInHierarchy))
            Assert.False(ScreenBox.Ink(set._Title!).Overlaps(ScreenBox.World(set._Info!.SceneObject)), set._Title!.Value + " runs under its info button");
        // Single fails when the set is missing or listed twice, so the popup opened below belongs
        // to a known set.
        OutfitItem rainy = shop._AllSets.Single(t => t._Item!.Id == "outfit_set_rainy_day");
        host.Click(host.ScreenPositionOf(rainy._Info!.SceneObject)!.Value);
        Assert.True(host.StepUntil(() => shop._SetPopup!.SceneObject.ActiveInHierarchy, 2f));
        host.Step(90);
        Assert.True(play.Screenshot(Shot("set_popup")));
    }
}
