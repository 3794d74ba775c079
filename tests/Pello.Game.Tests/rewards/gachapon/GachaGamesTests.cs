/*
 * Plays the two gachapon games, the three-spin wheel and the gift boxes, in a toolkit host that
 * can click by name and step time. The profile's Opened count is set before a screen is built,
 * because it decides which scripted prize the game hands out. Screen then builds the template,
 * adds it to the scene and steps it until it is ready. The timing checks depend on the exact sum
 * of the steps before them, so changing one wait moves the later ones.
 */
using System.Numerics;
using Pello.GachaponGame.LuckyBox;
using Pello.GachaponGame.LuckySpin;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;
using static Enums.Currency;

namespace Pello.Game.Tests.Rewards.Gachapon;

public class GachaGamesTests
{
    [Fact]
    public void TheSecondOpeningsWheel_LandsOnPencilGoldAndCloverInOrder_AtFortyFiveTimesTheSegmentLessSixTurns()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile()._LuckyBox.Opened = 2;
        LuckySpinController wheel = Screen<LuckySpinController>(host, LuckySpinTemplate.Build);
        string?[] expected = [CurrencyIcons.For(PENCIL), CurrencyIcons.For(GOLD_NOTES), CurrencyIcons.For(CLOVER)];
        Assert.Equal(expected, wheel.assignedSprites);
        // The winning segments are copied before the first spin, so the angles below are checked
        // against the plan as it stood at the start.
        int[] segments = wheel.winningSegments.ToArray();

        for (int spin = 0; spin < 3; spin++)
        {
            Assert.True(host.Host.Click("WheelSpin"), host.Host.DumpUi());
            Assert.Equal(spin == 2, !wheel.spinButton!.SceneObject.ActiveSelf); // the third press hides the button
            host.Host.StepSeconds(0.5f);
            // The click finds the button, but the turn is under way. The count checked below must
            // have grown by one only.
            if (spin < 2) Assert.True(host.Host.Click("WheelSpin")); // mid-turn: the button does not take it
            host.Host.StepSeconds(1.7f);
            Assert.Equal(spin + 1, wheel.spinCount);
            // Each segment spans 45 degrees and 2160 is six full turns of 360, so segment 3 would
            // end at 135 - 2160 = -2025.
            Assert.Equal(45f * segments[spin] - 2160f, wheel.toSpin!.Transform.LocalRotation, 1);
            // The icon array holds three placeholders followed by three results. Spin 0 switches
            // entry 3 on and entry 0 off, and the later spins do the same for their own pair.
            Assert.Equal(expected[spin], wheel._BoxIcons[spin + 3]!.GetComponent<Image>()!.Sprite);
            Assert.True(wheel._BoxIcons[spin + 3]!.ActiveSelf);
            Assert.False(wheel._BoxIcons[spin]!.ActiveSelf);
            if (spin < 2) Assert.True(wheel.spinButton.Interactable);
        }
    }

    [Fact]
    public void AOneEntryPrize_IsPaddedWithAcorns_AndOnlyItsTicketsAreGranted()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile()._LuckyBox.Opened = 2;
        LuckySpinController wheel = Screen<LuckySpinController>(host, LuckySpinTemplate.Build);
        // This replaces the scripted prize with a single entry. The wheel still needs three
        // results, so the missing two are filled with acorns.
        wheel.AssignPrizes(new Structs.Prize("Huge Bundle!", "", [TICKETS], [2]));
        Assert.Equal([TICKETS, Enums.Acorn.Acorn, Enums.Acorn.Acorn], wheel.prize.type);
        int tickets = EconomyFunctionsLocal.GetCurrency(TICKETS);

        for (int spin = 0; spin < 3; spin++)
        {
            wheel.Spin();
            // A turn needs to finish before the next Spin is taken, so each one gets the same 2.2
            // seconds as in the test above.
            host.Host.StepSeconds(2.2f);
        }
        Assert.Equal([CurrencyIcons.For(TICKETS), GachaponCatalog.AcornIcon, GachaponCatalog.AcornIcon],
            wheel._BoxIcons[3..].Select(b => b!.GetComponent<Image>()!.Sprite));
        Assert.Equal(3, wheel.spinCount);
        // All three spins are used, so a fourth call must leave the count alone.
        wheel.Spin();
        Assert.Equal(3, wheel.spinCount);
        host.Host.StepSeconds(2.5f);
        // No hub here: the prize is granted at once and the game goes.
        Assert.Equal(tickets + 2, EconomyFunctionsLocal.GetCurrency(TICKETS));
        Assert.True(wheel.IsDestroyed);
    }

    [Fact]
    public void Decoys_NeverShowAPrizesCurrency_WhileOtherCurrenciesRemain()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile()._LuckyBox.Opened = 2;
        LuckySpinController wheel = Screen<LuckySpinController>(host, LuckySpinTemplate.Build);
        // A fixed seed and 2000 draws make it repeatable that each permitted icon turns up.
        // Pencil, gold and clover are this opening's prizes and must be missing from the set.
        GameRandom.Shared = new GameRandom(4);
        var decoys = Enumerable.Range(0, 2000).Select(_ => wheel.GetRandomSprite()).ToHashSet();
        Assert.Equal(new HashSet<string?> { GachaponCatalog.AcornIcon, CurrencyIcons.For(PAINTBRUSH), CurrencyIcons.For(TICKETS) }, decoys);
    }

    [Theory]
    [InlineData(1440, 1080, 0.46f)] // 4:3
    [InlineData(1920, 1080, 0.5f)]
    public void ANarrowWindow_MatchesTheWheelsCanvasCloserToTheWidth(float width, float height, float match)
    {
        using var host = new ToolkitHost(width, height);
        host.Scope.NewCurrentProfile()._LuckyBox.Opened = 2;
        LuckySpinController wheel = Screen<LuckySpinController>(host, LuckySpinTemplate.Build);
        host.Host.Step(3);
        // At 16:9 the canvas weighs width and height equally with 0.5, and a 4:3 window moves the
        // value down to 0.46, towards the width.
        Assert.Equal(match, wheel.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void TheFirstOpeningsGift_ShowsThePencil_OpensOnce_AndItsWinGrantsPencilAndPaintbrush_InRealTime()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile()._LuckyBox.Opened = 1;
        LuckyBoxController boxes = Screen<LuckyBoxController>(host, LuckyBoxGameTemplate.Build);
        host.Engine.Time.TimeScale = 0f; // a paused game still plays the opening through

        Assert.True(host.Host.Click("Gift1"), host.Host.DumpUi());
        Assert.True(boxes._Gifts[1]!.GetComponent<Pello.Platform.Tweens.Timeline>()!.IsPlaying);
        Assert.Equal(CurrencyIcons.For(PENCIL), boxes._Icons[1]!.GetComponent<Image>()!.Sprite);
        // The random state is compared around the second press. An equal state shows that the
        // refused gift made no draw, so it could not have shifted later results.
        var state = GameRandom.Shared.CurrentState;
        boxes.OpenGift(2);
        Assert.Equal(state, GameRandom.Shared.CurrentState);
        Assert.False(boxes._Icons[2]!.ActiveSelf);

        // The waits add up from the click: the icon is hidden at 0.45 seconds and visible at 0.55,
        // and the prize is not yet granted at 2.95 but is at 3.05.
        host.Host.StepSeconds(0.45f);
        Assert.False(boxes._Icons[1]!.ActiveSelf);
        host.Host.StepSeconds(0.1f);
        Assert.True(boxes._Icons[1]!.ActiveSelf);
        host.Host.StepSeconds(2.4f);
        Assert.Equal((0, 0), (EconomyFunctionsLocal.GetCurrency(PENCIL), EconomyFunctionsLocal.GetCurrency(PAINTBRUSH)));
        host.Host.StepSeconds(0.1f);
        Assert.Equal((1, 1), (EconomyFunctionsLocal.GetCurrency(PENCIL), EconomyFunctionsLocal.GetCurrency(PAINTBRUSH)));
    }

    [Fact]
    public void TheGentleBob_RisesFiftyInASecondAndBackAgain_AndStaysStillOnceSwitchedOff()
    {
        using var host = new ToolkitHost();
        Canvas canvas = Ui.CreateCanvas(host.Scene, "Canvas", 0, 0.5f);
        RectTransform gift = Ui.CreateChild(canvas.SceneObject, "Gift", new Vector2(100, 100));
        var bob = gift.SceneObject.AddComponent<GentleGiftboxMovement>();
        // One step lets the movement start, so that the waits below are measured from its
        // beginning.
        host.Host.Step(1);

        host.Host.StepSeconds(0.5f);
        // Half a second is the middle of the rise. The scale is back at 1 after two seconds, when
        // the height has returned to 0.
        Assert.Equal(1.05f, gift.Transform.LocalScale.X, 2);
        host.Host.StepSeconds(0.5f);
        Assert.Equal(50f, gift.AnchoredPosition.Y, 0);
        host.Host.StepSeconds(1f);
        Assert.Equal((0f, 1f), (MathF.Round(gift.AnchoredPosition.Y), MathF.Round(gift.Transform.LocalScale.X, 2)));
        host.Host.StepSeconds(1f);
        Assert.Equal(50f, gift.AnchoredPosition.Y, 0); // and up again: back and forth

        // Switching the object off ends the movement for good. Activation alone does not restart
        // it, so the height must stay the same over 1.5 seconds.
        gift.SceneObject.SetActive(false);
        gift.SceneObject.SetActive(true);
        float y = gift.AnchoredPosition.Y;
        host.Host.StepSeconds(1.5f);
        Assert.Equal(y, gift.AnchoredPosition.Y);
        Assert.False(bob.IsMoving);
    }

    private static T Screen<T>(ToolkitHost host, Func<SceneObject> build) where T : Component
    {
        SceneObject screen = build();
        host.Scene.Add(screen);
        // The steps give the screen's start-up code time to assign prizes and icons before a test
        // reads them.
        host.Host.Step(3);
        return screen.GetComponent<T>()!;
    }
}
