/*
 * Plays the onboarding by clicking at screen positions and follows its index: 0 points at the Try
 * button of the cheapest outfit not owned, 1 at the gold-note counter, and 2 is the end. Both
 * tests start with 200 gold notes and the onboarding not done, open the closet and wait for index
 * 0 before they click. The end is read from the profile flag, the destroyed tutorial object and
 * the counter, which must be left as it was before.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Character.Closet;

/// <summary>The gold-notes onboarding over the closet, played by taps on the screen, on real time.</summary>
public class GoldNotesTutorialTests
{
    /// <summary>
    /// A missing screen position throws with the object's name, so a test stops here and does not
    /// click at a wrong point.
    /// </summary>
    private static Vector2 At(ClosetRig rig, SceneObject obj) => rig.Game.Host.ScreenPositionOf(obj) ?? throw new InvalidOperationException(obj.Name + " is not on screen");

    [Fact]
    public void ItPointsAtTheCheapestOutfitsTry_ThenAtTheCounter_AndTheNextTapEndsItForGood()
    {
        using var rig = new ClosetRig(gold: 200, onboardingDone: false);
        rig.Game.Host.Engine.Time.TimeScale = 0f; // a paused game still plays it
        rig.Open();
        var tutorial = rig.Game.Host.FindAll<GoldNotesTutorial>().Single();
        Assert.True(rig.Game.RunUntil(() => tutorial.index == 0, 2f));
        Item cheapest = rig.Catalogue.FindCheapestOutfitNotOwned()!;
        Button shop = rig.Tile(cheapest)._Buy!;
        Assert.Same(shop, tutorial._Shop);

        RectTransform arrow = tutorial._Arrow!;
        Assert.Equal(180f, arrow.Transform.Rotation, 2);
        Vector2 offset = At(rig, arrow.SceneObject) - At(rig, shop.SceneObject); // (200, 0) from the button, bobbing by 5
        // The bounds scale with the screen against a width of 1920. At 1280 wide, 195 to 200
        // becomes 130 to 133.3, and 2 pixels of slack make that 128 to 135.3.
        Assert.InRange(offset.X, 195f * rig.Game.Host.Renderer.ScreenSize.X / 1920f - 2f, 200f * rig.Game.Host.Renderer.ScreenSize.X / 1920f + 2f);
        Assert.Equal(0f, offset.Y, 1f);
        Assert.Equal((tutorial._Tutorial!.SceneObject, "gold_note_tutorial_1"), (arrow.SceneObject.Parent, "gold_note_tutorial_1"));
        Assert.Equal("Gold notes buy clothes for Pello! Tap Try to see one on.", tutorial._Text!.Value);
        // The button has been given a Canvas with its own raised order, which puts it above the
        // dimming so that it can still be clicked.
        Assert.Equal((true, GoldNotesTutorial.LiftedOrder), (shop.GetComponent<Canvas>()!.OverrideSorting, shop.GetComponent<Canvas>()!.SortingOrder));
        float least = arrow.AnchoredPosition.X, most = least;
        // The extremes are collected over 70 steps. The tolerance of 0.3 is there because a step
        // may land just short of either end of the swing.
        for (int i = 0; i < 70; i++)
        {
            rig.Game.Host.Step();
            (least, most) = (MathF.Min(least, arrow.AnchoredPosition.X), MathF.Max(most, arrow.AnchoredPosition.X));
        }
        Assert.Equal(5f, most - least, 0.3f); // it bobs 5 back and forth

        rig.Game.Host.Click(new Vector2(40, 1040)); // elsewhere: the dimming takes it
        Assert.Equal(0, tutorial.index);
        Assert.Null(rig.Shop.prevItem);

        rig.Game.Host.Click(At(rig, shop.SceneObject));
        Assert.Same(cheapest, rig.Shop.prevItem); // the button's own action: the try-on
        rig.Game.Host.Click(new Vector2(40, 1040)); // within the step's 0.1 s: nothing ends
        // Either 0 or 1 is right at this moment, since the move to the counter may still be
        // pending; only the end is ruled out.
        Assert.NotEqual(2, tutorial.index);
        Assert.True(rig.Game.RunUntil(() => tutorial.index == 1, 1f));
        Assert.Equal("Here are your gold notes. Play games to earn more!", tutorial._Text.Value);
        Assert.False(tutorial._GoldNotes!.Interactable);
        Assert.Equal(GoldNotesTutorial.LiftedOrder, tutorial._GoldNotes.GetComponent<Canvas>()!.SortingOrder);
        // The lift moves with the index: the Try button has lost its added Canvas by the time the
        // counter has one.
        Assert.Null(shop.GetComponent<Canvas>());
        Assert.False(tutorial._Tap!.ActiveSelf);
        rig.Game.Host.StepSeconds(4.1f);
        Assert.True(tutorial._Tap.ActiveSelf);

        rig.Game.Host.Click(new Vector2(40, 1040));
        // Both outcomes are valid here: the object may be gone already, or remain with index 2
        // until the steps below.
        Assert.True(tutorial.IsDestroyed || tutorial.index == 2);
        rig.Game.Host.Step(2);
        Assert.True(rig.Profile._GoldNoteTut);
        Assert.True(tutorial._GoldNotes.Interactable);
        Assert.Null(tutorial._GoldNotes.GetComponent<Canvas>());
        // The whole list is compared, so a step logged twice, left out or out of order fails.
        Assert.Equal(["shop_button", "currency", "tutorial_finished"], rig.Events("progress_shop_onboarding").Select(e => (string)e.Parameters["step"]!));
        var done = Assert.Single(rig.Game.Services.Attribution.Events, e => e.Name == "af_tutorial_completion");
        Assert.Equal(("gold_note_tutorial", "closet"), (done.Parameters["af_tutorial_id"], done.Parameters["af_content"]));

        rig.Close();
        rig.Open();
        // Passing true also searches inactive objects, so the reopened closet must not hold even a
        // hidden tutorial.
        Assert.Empty(rig.Game.Host.FindAll<GoldNotesTutorial>(true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the counter the arrow points at: the tap ends the onboarding and presses nothing
    public void ATapBeforeTheHintShows_StillEndsIt(bool onTheCounter)
    {
        using var rig = new ClosetRig(gold: 200, onboardingDone: false);
        rig.Open();
        var tutorial = rig.Game.Host.FindAll<GoldNotesTutorial>().Single();
        Assert.True(rig.Game.RunUntil(() => tutorial.index == 0, 2f));
        rig.Game.Host.Click(At(rig, tutorial._Shop!.SceneObject));
        Assert.True(rig.Game.RunUntil(() => tutorial.index == 1, 1f));
        int pressed = 0;
        // Counts presses that get through to the counter. It stays at 0 for the tap that ends the
        // onboarding and reaches 1 on the last click, which also shows that the listener was
        // working.
        tutorial._GoldNotes!.OnClick.AddListener(() => pressed++);

        rig.Game.Host.Click(onTheCounter ? At(rig, tutorial._GoldNotes.SceneObject) : new Vector2(960, 60));
        rig.Game.Host.Step(2);
        Assert.True(tutorial.IsDestroyed);
        Assert.True(rig.Profile._GoldNoteTut);
        Assert.False(tutorial._Tap!.ActiveSelf);
        Assert.Equal(0, pressed);
        Assert.Empty(rig.Events("more_currency"));
        // No CanvasGroup may stay behind on the counter, or it could go on blocking clicks.
        Assert.Null(tutorial._GoldNotes.GetComponent<CanvasGroup>());

        rig.Game.Host.Click(At(rig, tutorial._GoldNotes.SceneObject)); // afterwards the counter works again
        Assert.Equal(1, pressed);
    }
}
