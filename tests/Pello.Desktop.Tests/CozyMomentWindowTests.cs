/*
 * Plays the kitchen moments with pointer input and measures what lies where on the screen. The
 * first test follows the chain in its fixed order, chopping, mochi, fridge, with a wheel after
 * each of the first two and the level-complete screen after the last. The second opens moments
 * from the cozy corner's cards and from the game selector. Loops over swipes, strokes and drags
 * have an upper limit, so a stuck moment fails the assert after the loop instead of hanging. The
 * helpers at the end cover the waiting, the wheel, the wall art and the pixel check.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>
/// The cozy moments played with the mouse in a window, at a wide and a 4:3 shape: the first-run chain with its wheel
/// on to the map, and the cozy corner's cards screen. Each moment's pieces are checked to lie whole on the screen and
/// clear of each other.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CozyMomentWindowTests
{
    private readonly XvfbDisplay _display;

    public CozyMomentWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void ANewPlayerChopsPoundsAndFillsTheFridgeWithTheMouse(int width, int height)
    {
        string Shot(string moment) => Shots.Path("cozy", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        // The prompt is the first thing a new player can press; the name is set while it is still
        // open, before the hub loads.
        Assert.True(host.StepUntil(() => host.Find("PrePromptOk") is not null, 5f), host.DumpUi());
        App.m_PlayerProfile!._User.Username = "Cozy4242"; // named, so the details popup does not sit over the moments
        Assert.True(host.Click("PrePromptOk"));
        // Turned off for the long load, where nothing needs to be seen.
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => play.HubReached, 20f), host.DumpUi());
        // The map sends the new player into the chain by itself.

        var chop = Wait<CozyCuttingController>(play, "CozyCutting");
        Assert.True(play.Screenshot(Shot("chop")));
        WallArtIsWhole(play);
        // Half a swipe drawn, to see the trail behind the pointer.
        var line = RectTransformUtility.ScreenCenterOf(chop.lineRectTransform!.RectTransform);
        // The swipe is sent by hand, frame by frame, instead of with Drag, so a screenshot can be
        // taken while the pointer is still down. It starts 120 pixels above the cutting line, and
        // the six moves end 60 below it.
        host.Input.PointerDown(line - new Vector2(0, 120));
        host.Step();
        for (int i = 1; i <= 6; i++) { host.Input.PointerMove(line + new Vector2(i * 2, -120 + i * 30)); host.Step(); }
        Assert.True(play.Screenshot(Shot("chop-swipe")));
        // Reads the screenshot saved on the line before, so the two must stay in this order.
        Assert.True(Brightest(Shot("chop-swipe"), line) > 235, "no trail under the pointer");
        // Carries the swipe on past the line before letting go, so that it is finished and does
        // not run into the next one.
        host.Input.PointerMove(line + new Vector2(12, 140));
        host.Step();
        host.Input.PointerUp(line + new Vector2(12, 140));
        host.Step();
        for (int swipes = 0; !chop.IsWon && swipes < 20; swipes++)
        {
            // A swipe made while the round is not accepting could be lost and use up one of the
            // twenty tries; winning also ends the wait, because no further round then opens.
            Assert.True(host.StepUntil(() => chop.Round.Accepting || chop.IsWon, 3f));
            // The line is read again for each swipe, as it can move after a cut.
            line = RectTransformUtility.ScreenCenterOf(chop.lineRectTransform!.RectTransform);
            host.Drag(line - new Vector2(0, 140), line + new Vector2(3, 140), 8);
            if (swipes == 1) Assert.True(play.Screenshot(Shot("chop-cut")));
        }
        Assert.True(chop.IsWon);
        ContinueFromTheWheel(play, Shot("wheel-1"));

        var mochi = Wait<CozyMochiController>(play, "CozyMochi");
        Assert.True(play.Screenshot(Shot("mochi")));
        WallArtIsWhole(play);
        var camera = host.Engine.MainCamera!;
        var bar = ScreenBox.Of(host.Find("MochiBar")!);
        // The mallet is a sprite in the world, so its box needs the camera, while the bar is
        // measured without one. Apart gives the gap between two boxes, and a value above 0 means
        // that they do not touch.
        Assert.True(ScreenBox.Apart(ScreenBox.Of(mochi.Mallet!.GetComponent<SpriteRenderer>()!, camera), bar) > 0, "the mallet at rest covers the bar");
        Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("KitchenShelf")!), bar) > 0, "the bar runs over the jar shelf");
        Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("KitchenWindow")!), bar) > 0, "the bar runs over the window");
        // Turns a world position into window pixels with the current screen size, so the strokes
        // below hit the same spot in the scene at each window shape.
        Vector2 Screen(Vector2 world) => Vector2.Transform(world, camera.WorldToScreenMatrix(host.Renderer.ScreenSize));
        // A stroke runs from high in the scene, y 3.5, down to y -4. Five are allowed, and the
        // loop ends sooner when the moment is won.
        for (int strokes = 0; strokes < 5 && !mochi.IsWon; strokes++)
        {
            host.Drag(Screen(new Vector2(0.4f, 3.5f)), Screen(new Vector2(0.2f, -4f)), 10);
            if (strokes == 2) Assert.True(play.Screenshot(Shot("mochi-pound")));
        }
        Assert.True(mochi.IsWon);
        ContinueFromTheWheel(play, Shot("wheel-2"));

        var fridge = Wait<CozyFridgeController>(play, "CozyFridge");
        Assert.True(play.Screenshot(Shot("fridge")));
        WallArtIsWhole(play);
        var fridgeBox = ScreenBox.Of(host.Find("Fridge")!);
        Assert.True(fridgeBox.OnScreenOf(host.Renderer.ScreenSize), $"the fridge runs off the screen: {fridgeBox}");
        Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("HintPlate")!), fridgeBox) > 0, "the hint covers the fridge");
        // A tray has to fit the screen and also keep clear of the fridge, or its items could not
        // be told from those already placed; the message names the failing tray.
        foreach (var tray in new[] { fridge.draggableGroup1!, fridge.draggableGroup2! })
            Assert.True(ScreenBox.Of(tray.SceneObject).OnScreenOf(host.Renderer.ScreenSize) && ScreenBox.Apart(ScreenBox.Of(tray.SceneObject), fridgeBox) > 0, tray.Name);
        for (int drags = 0; !fridge.IsWon && drags < 12; drags++)
        {
            // Items come in batches, so the list can be empty for a while between them. The win
            // check after the wait keeps the last pass from reading an empty list.
            Assert.True(host.StepUntil(() => fridge.selectedItems.Count > 0 || fridge.IsWon, 3f));
            if (fridge.IsWon) break;
            // Gives the items time to reach their places, since the drag starts from where the
            // item is at that moment.
            host.StepSeconds(0.6f);
            // The first item left is taken and dropped on its own target, so the order in which
            // items are dealt does not matter.
            var item = fridge.selectedItems[0];
            var spot = item.CorrectPosition!.GetComponent<RectTransform>()!;
            host.Drag(RectTransformUtility.ScreenCenterOf(item.RectTransform), RectTransformUtility.ScreenCenterOf(spot), 12);
            if (drags == 1) Assert.True(play.Screenshot(Shot("fridge-placed")));
        }
        Assert.True(fridge.IsWon);
        Assert.True(host.StepUntil(() => App.m_PlayerProfile!._FirstFuteComplete, 3f));
        // Comparing a pair shows both values at once on a failure: the index must be back at -1
        // and the chain marked complete.
        Assert.Equal((-1, true), (App.m_PlayerProfile!._FirstFuteIndex, App.m_PlayerProfile._FirstFuteComplete));
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is { ActiveInHierarchy: true }, 5f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shot("level-complete")));
        Assert.True(host.StepUntil(() => host.Find("BonusSpin") is not null, 10f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("level-complete-spin")));
        Assert.True(host.Click("BonusSpin"));
        Assert.True(host.StepUntil(() => host.Find("Next") is not null, 15f), host.DumpUi());
        host.StepSeconds(0.6f);
        Assert.True(play.Screenshot(Shot("level-complete-home")));
        Assert.True(host.Click("Next"));
        // The map can be active while the transition still covers it, so the fade has to be gone
        // too.
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance!._Map!.ActiveInHierarchy && host.Find("Transition/Fade") is null, 8f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Shot("map-after-chain")));
        // The finished moment must be taken out of the scene, not left behind the map.
        Assert.Null(host.Find("CozyFridge"));
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheCozyCornersCardsFitTheWindow_AndACardsPlayButtonStartsItsMoment(int width, int height)
    {
        string Shot(string moment) => Shots.Path("cozy", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        Assert.True(host.StepUntil(() => host.Find("PrePromptOk") is not null, 5f), host.DumpUi());
        var profile = App.m_PlayerProfile!;
        profile._User.Username = "Cozy4242";
        (profile._FirstFuteComplete, profile._FirstFuteIndex) = (true, -1);
        profile._CozyMomentsPlayed[Enums.CozyMoments.Fridge] = true;
        // Removes the chopping moment from the profile, so its card comes up locked for the
        // shortfall check below.
        profile._CozyMoments.Remove(Enums.CozyMoments.Chop);
        Assert.True(host.Click("PrePromptOk"));
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => play.HubReached, 20f), host.DumpUi());
        ReferenceHolder.Instance!.OpenMainUIInstant();
        host.StepSeconds(0.5f);
        // The map's cozy corner, tapped (where it sits depends on the map's camera).
        host.Find("Building_Cozy")!.GetComponent<MapCozy>()!.OnPointerClick(new Pello.Platform.Core.PointerEventData());
        // Waits for the cards and for the fade to go, as the fade would lie over the cards in the
        // screenshot and could take the clicks.
        Assert.True(host.StepUntil(() => host.Find("CozyMoments") is not null && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("cards")));

        // A locked card's price with too few gold notes says how many are missing.
        var chop = host.Find("CozyMoments")!.GetComponentsInChildren<CozyMomentUI>().Single(c => c.momentType!.scene == Enums.CozyMoments.Chop);
        host.Click(RectTransformUtility.ScreenCenterOf(chop.lockedButton!.GetComponent<RectTransform>()!));
        Assert.True(host.StepUntil(() => host.Find("NotEnoughNotes") is not null, 3f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("cards-shortfall")));
        // Asking for the price without enough notes must leave the card as it was.
        Assert.Equal(CozyCardState.Locked, chop.State);
        Assert.True(host.Click("Ok"));
        Assert.True(host.StepUntil(() => host.Find("NotEnoughNotes") is null, 3f));
        host.StepSeconds(1f); // the shared fade lifts

        var milk = host.Find("CozyMoments")!.GetComponentsInChildren<CozyMomentUI>().Single(c => c.momentType!.scene == Enums.CozyMoments.Milk);
        // Kept now because this screen is left before the selector's card is compared with it near
        // the end.
        string playText = milk.playButton!.GetComponentInChildren<Text>()!.Value;
        var mochi = host.Find("CozyMoments")!.GetComponentsInChildren<CozyMomentUI>().Single(c => c.momentType!.scene == Enums.CozyMoments.Mochi);
        host.Click(RectTransformUtility.ScreenCenterOf(mochi.playButton!.GetComponent<RectTransform>()!));
        var controller = Wait<CozyMochiController>(play, "CozyMochi");
        Assert.True(play.Screenshot(Shot("mochi-from-card")));
        // A moment started from a card offers a way back and hides the language button.
        Assert.True(controller.backButton!.ActiveInHierarchy);
        Assert.Null(host.Find("LanguageButton"));

        // Back on the map, the selector's cozy category holds the same five cards and plays them too.
        Assert.True(host.Click("BackButton"));
        var hub = ReferenceHolder.Instance!;
        // Waits for the map, the end of the moment and the end of the fade, so the selector does
        // not open in the middle of the change.
        Assert.True(host.StepUntil(() => hub._Map!.ActiveSelf && host.Find("CozyMochi") is null && host.Find("Transition/Fade") is null, 5f));
        // The returned task is dropped; the wait below steps the frames until the cards appear.
        _ = hub.OpenGameSelector(Enums.GameCategories.CozyGames, false, null);
        Assert.True(host.StepUntil(() => host.Find("ChopPlay") is not null, 5f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("selector-cozy")));
        // One state, one text: the selector's card says what the cozy corner's card says.
        Assert.Equal(playText, host.Find("MilkPlay")!.GetComponent<Button>()!.Caption().Value);
        Assert.True(host.Click("ChopPlay"));
        Wait<CozyCuttingController>(play, "CozyCutting");
        Assert.True(play.Screenshot(Shot("chop-from-selector")));
        // The map has to give way to the moment when it is started from the selector as well.
        Assert.False(hub._Map!.ActiveSelf);
    }

    // The kitchen's shelf and window hang whole on the wall, clear of the hint, whatever the shape crops of the wall.
    private static void WallArtIsWhole(PlayWindow play)
    {
        // Needs the hint plate in the scene, so it is called once a moment has loaded.
        foreach (string name in new[] { "KitchenShelf", "KitchenWindow" })
        {
            var box = ScreenBox.Of(play.Host.Find(name)!);
            Assert.True(box.OnScreenOf(play.Host.Renderer.ScreenSize), $"{name} runs off the screen: {box}");
            Assert.True(ScreenBox.Apart(box, ScreenBox.Of(play.Host.Find("HintPlate")!)) > 0, $"{name} hides behind the hint");
        }
    }

    // The wheel over a finished moment: a look at it, then its button with the mouse.
    private static void ContinueFromTheWheel(PlayWindow play, string shot)
    {
        // Waits for the wheel's fill to exist before pressing Continue; the caller then waits for
        // the next moment itself.
        Assert.True(play.Host.StepUntil(() => play.Host.Find("CozyWheelFill") is not null, 5f), play.Host.DumpUi());
        play.Host.StepSeconds(0.4f);
        Assert.True(play.Screenshot(shot));
        Assert.True(play.Host.Click("Continue"));
    }

    /// <summary>
    /// Finds a moment's root object by name and returns its controller. The object must carry a
    /// component of type T itself, since children are not searched.
    /// </summary>
    private static T Wait<T>(PlayWindow play, string name) where T : Pello.Platform.Core.Component
    {
        // Up to 20 seconds are allowed for loading, and the failure message adds the interface
        // tree to show what was on the screen instead.
        Assert.True(play.Host.StepUntil(() => play.Host.Find(name) is not null, 20f), name + " did not load:\n" + play.Host.DumpUi());
        play.Host.StepSeconds(1.6f); // the cover lifts, the copies grow in
        return play.Host.Find(name)!.GetComponent<T>()!;
    }

    // The brightest pixel near a point (the trail is near-white over the warm board).
    private static int Brightest(string png, Vector2 around)
    {
        using var image = SKBitmap.Decode(png);
        int best = 0;
        // Looks 60 pixels up and down and 30 to each side, testing every second pixel in both
        // directions to keep the number of reads low.
        for (int y = (int)around.Y - 60; y < around.Y + 60; y += 2)
        for (int x = (int)around.X - 30; x < around.X + 30; x += 2)
        {
            // A point near the edge has part of its area outside the picture; those pixels are
            // skipped, and 0 comes back if none are inside.
            if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
            var p = image.GetPixel(x, y);
            // A pixel counts by its weakest channel, so only near-white scores high: (255, 200,
            // 90) gives 90, while (250, 245, 240) gives 240 and passes the limit of 235.
            best = Math.Max(best, Math.Min(p.Red, Math.Min(p.Green, p.Blue)));
        }
        return best;
    }
}
