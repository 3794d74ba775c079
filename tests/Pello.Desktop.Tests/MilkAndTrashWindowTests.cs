/*
 * Plays the milk and trash moments with scripted mouse input at three window shapes and judges
 * them by screenshots and controller state. Both tests go through FromItsCard, which walks from
 * the notification prompt over the hub and the cozy map to the wanted card and returns the running
 * controller. They then check the layout with ScreenBox and ClearOfTheWall before touching
 * anything. The milk test compares pixels at fixed world points before and during the pour, while
 * the trash test drags one item onto the bin of its category.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>
/// Milk and trash played from their cards with the mouse in a window: the liquid mid-pour (one smooth body of milk in
/// the drink's colour, nothing drawn beside it), an overflow, and a drag onto a bin.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MilkAndTrashWindowTests
{
    private readonly XvfbDisplay _display;

    public MilkAndTrashWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void MilkPoursAsOneLiquidInTheDrinksColour_AndTooMuchOverflows(int width, int height)
    {
        string Shot(string moment) => Shots.Path("cozy", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        var milk = FromItsCard<CozyMilkController>(play, Enums.CozyMoments.Milk, "CozyMilk");
        Assert.True(play.Screenshot(Shot("milk")));
        ClearOfTheWall(play, "DrinkPlate0", "DrinkPlate2", "PourButton");
        var camera = host.Engine.MainCamera!;
        Vector2 Px(Vector2 world) => camera.WorldToScreen(world);
        // Both points are 0.45 world units above the glass floor, one within the glass and one
        // half a unit past its side wall. They are set in world space and projected by the camera,
        // so they hit the same spots at each window size.
        var inside = Px(new Vector2(0.3f, CozyMilkScene.GlassFloor + 0.45f));
        var beside = Px(new Vector2(CozyMilkScene.GlassHalfWidth + 0.5f, CozyMilkScene.GlassFloor + 0.45f));
        // Colours before the pour: the outer one is the baseline for the check that nothing is
        // drawn beside the glass, the inner one only explains a failure.
        var (insideBefore, besideBefore) = (Pixel(Shot("milk"), inside), Pixel(Shot("milk"), beside));

        var button = RectTransformUtility.ScreenCenterOf(host.Find("PourButton")!.GetComponent<RectTransform>()!);
        // The hold is stepped without drawing for speed; drawing returns for the last step before
        // the shot.
        play.DrawFrames = false;
        host.Input.PointerDown(button);
        host.StepSeconds(3f);
        play.DrawFrames = true;
        host.Step();
        Assert.True(play.Screenshot(Shot("milk-pouring")));
        // Takes the expected colour from the controller's own selection, so the test holds for
        // whichever drink is selected.
        var drink = milk._colors[milk._selectedColorIndices[0]];
        var seen = Pixel(Shot("milk-pouring"), inside);
        Assert.True(Near(seen, drink), $"inside the liquid {seen} is not the drink's {drink} (it was {insideBefore})");
        // Exact equality, unlike the tolerance inside the glass: the pour must not change this
        // pixel at all.
        Assert.Equal(besideBefore, Pixel(Shot("milk-pouring"), beside));

        // Held on: far past the band, then let go off the button (a release anywhere ends the pour).
        play.DrawFrames = false;
        host.StepSeconds(4f);
        // The move gets a step of its own, so the game sees the pointer off the button before the
        // release arrives.
        host.Input.PointerMove(button - new Vector2(300, 200));
        host.Step();
        host.Input.PointerUp(button - new Vector2(300, 200));
        host.Step();
        Assert.False(milk._waterSpawners[0]!.isSpawning);
        Assert.True(host.StepUntil(() => milk._wrongOrder!.ActiveSelf, 2f));
        play.DrawFrames = true;
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("milk-overflow")));
        Assert.False(milk.ButtonOn);
        // After the overflow the glass must empty and the button come back by itself; the index
        // staying 0 shows that the failed pour did not advance the order.
        Assert.True(host.StepUntil(() => milk.ButtonOn && milk.Total() == 0, 2.5f));
        Assert.Equal(0, milk._currentIndex);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void TrashDraggedWithTheMouseDropsIntoItsBin(int width, int height)
    {
        string Shot(string moment) => Shots.Path("cozy", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        var trash = FromItsCard<CozyTrashController>(play, Enums.CozyMoments.Trash, "CozyTrash");
        Assert.True(play.Screenshot(Shot("trash")));
        foreach (var item in trash.activeItems) Assert.True(ScreenBox.Of(item).OnScreenOf(host.Renderer.ScreenSize), $"{item.Name} runs off the screen");
        foreach (var bin in trash.binCategoryMap.Keys) Assert.True(ScreenBox.Of(bin).OnScreenOf(host.Renderer.ScreenSize), $"{bin.Name} runs off the screen");
        ClearOfTheWall(play, "GridMat", "SpeechBubble");
        foreach (var bin in trash.binCategoryMap.Keys)
        {
            Assert.True(ScreenBox.Apart(ScreenBox.Of(bin), ScreenBox.Of(host.Find("SpeechBubble")!)) > 0, $"the bubble covers the {bin.Name} bin");
            Assert.True(ScreenBox.Apart(ScreenBox.Of(bin), ScreenBox.Of(host.Find("GridMat")!)) > 0, $"the grid covers the {bin.Name} bin");
        }

        var first = trash.activeItems[0];
        // Picks the first bin whose category equals the item's, so the drop has to count as
        // correct.
        var target = trash.binCategoryMap.First(b => b.Value == trash.itemCategoryMap[first]).Key;
        Vector2 from = RectTransformUtility.ScreenCenterOf(first.GetComponent<RectTransform>()!);
        Vector2 to = RectTransformUtility.ScreenCenterOf(target.GetComponent<RectTransform>()!);
        host.Input.PointerDown(from);
        host.Step();
        // Moves in ten stepped parts and stops at 10/12, about 83% of the way, so the screenshot
        // shows the item still in the hand and short of the bin.
        for (int i = 1; i <= 10; i++) { host.Input.PointerMove(Vector2.Lerp(from, to, i / 12f)); host.Step(); }
        Assert.True(play.Screenshot(Shot("trash-drag")));
        host.Input.PointerMove(to);
        host.Step();
        host.Input.PointerUp(to);
        host.Step();
        host.StepSeconds(0.25f);
        Assert.True(play.Screenshot(Shot("trash-drop")));
        Assert.True(host.StepUntil(() => trash.correctlySortedItems == 1, 1f));
        Assert.False(trash.speechCanvasGroup!.SceneObject.ActiveSelf);
        Assert.Equal(15, trash.activeItems.Count);
    }

    /// <summary>
    /// Needs a booted window still on its way to the notification prompt. Each wait has a time
    /// limit and fails the test when it runs out, mostly with a dump of the interface. Drawing is
    /// off during the journey and on again when the controller is returned.
    /// </summary>
    private static T FromItsCard<T>(PlayWindow play, Enums.CozyMoments moment, string name) where T : Component
    {
        var host = play.Host;
        Assert.True(host.StepUntil(() => host.Find("PrePromptOk") is not null, 5f), host.DumpUi());
        // Must come after the prompt is up, when the profile is loaded, and before the click that
        // leads to the hub, or the new player's popup would open over it.
        play.Returning("Cozy4242");
        Assert.True(host.Click("PrePromptOk"));
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => play.HubReached, 20f), host.DumpUi());
        ReferenceHolder.Instance!.OpenMainUIInstant();
        host.StepSeconds(0.5f);
        host.Find("Building_Cozy")!.GetComponent<MapCozy>()!.OnPointerClick(new PointerEventData());
        Assert.True(host.StepUntil(() => host.Find("CozyMoments") is not null && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        host.StepSeconds(0.5f);
        // Single fails the test when the moment has no card or more than one.
        var card = host.Find("CozyMoments")!.GetComponentsInChildren<CozyMomentUI>().Single(c => c.momentType!.scene == moment);
        Assert.Equal(CozyCardState.Playable, card.State);
        host.Click(RectTransformUtility.ScreenCenterOf(card.playButton!.GetComponent<RectTransform>()!));
        Assert.True(host.StepUntil(() => host.Find(name) is not null, 20f), name + " did not load:\n" + host.DumpUi());
        // Waits out the transition, which would otherwise tint the pixels read from the
        // screenshots.
        Assert.True(host.StepUntil(() => host.Find("Transition/Fade") is null, 5f));
        play.DrawFrames = true;
        host.StepSeconds(0.5f);
        return host.Find(name)!.GetComponent<T>()!;
    }

    // The moment's pieces lie whole on screen, clear of the hint and of the shelf and window on the wall.
    private static void ClearOfTheWall(PlayWindow play, params string[] pieces)
    {
        foreach (string name in pieces)
        {
            var box = ScreenBox.Of(play.Host.Find(name)!);
            Assert.True(box.OnScreenOf(play.Host.Renderer.ScreenSize), $"{name} runs off the screen: {box}");
            // The gap must be above zero, so pieces that merely touch fail too.
            foreach (string wall in new[] { "HintPlate", "KitchenShelf", "KitchenWindow" })
                Assert.True(ScreenBox.Apart(box, ScreenBox.Of(play.Host.Find(wall)!)) > 0, $"{name} covers the {wall}");
        }
    }

    /// <summary>
    /// Uses the screen position directly as a pixel position, cutting off fractions, so the
    /// screenshot must have the window's size.
    /// </summary>
    private static SKColor Pixel(string png, Vector2 at)
    {
        using var image = SKBitmap.Decode(png);
        return image.GetPixel((int)at.X, (int)at.Y);
    }

    /// <summary>
    /// Scales the 0 to 1 channels to 255 and allows 6 per channel, ignoring alpha: 0.5 becomes
    /// 127.5, so 122 to 133 pass.
    /// </summary>
    private static bool Near(SKColor p, Pello.Platform.Rendering.Color c) =>
        Math.Abs(p.Red - c.R * 255) <= 6 && Math.Abs(p.Green - c.G * 255) <= 6 && Math.Abs(p.Blue - c.B * 255) <= 6;
}
