using System.Numerics;
using Pello.Platform.UI;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>The three first-run cozy moments played with the mouse in a window, at a wide and a squarer shape.</summary>
[Collection(WindowCollection.Name)]
public sealed class CozyMomentWindowTests
{
    private readonly XvfbDisplay _display;

    public CozyMomentWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void ANewPlayerChopsPoundsAndFillsTheFridgeWithTheMouse(int width, int height)
    {
        var shots = Path.Combine(Path.GetTempPath(), "pello-cozy", $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        Assert.True(host.StepUntil(() => host.Find("PrePromptOk") is not null, 5f), host.DumpUi());
        App.m_PlayerProfile!._User.Username = "Cozy4242"; // named, so the details popup does not sit over the moments
        Assert.True(host.Click("PrePromptOk"));
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => play.HubReached, 20f), host.DumpUi());
        ReferenceHolder.Instance!.LoadCozy();

        var chop = Wait<CozyCuttingController>(play, "CozyCutting");
        Assert.True(play.Screenshot(Path.Combine(shots, "chop.png")));
        // Half a swipe drawn, to see the trail behind the pointer.
        var line = RectTransformUtility.ScreenCenterOf(chop.lineRectTransform!.RectTransform);
        host.Input.PointerDown(line - new Vector2(0, 120));
        host.Step();
        for (int i = 1; i <= 6; i++) { host.Input.PointerMove(line + new Vector2(i * 2, -120 + i * 30)); host.Step(); }
        Assert.True(play.Screenshot(Path.Combine(shots, "chop-swipe.png")));
        Assert.True(Brightest(Path.Combine(shots, "chop-swipe.png"), line) > 235, "no trail under the pointer");
        host.Input.PointerMove(line + new Vector2(12, 140));
        host.Step();
        host.Input.PointerUp(line + new Vector2(12, 140));
        host.Step();
        for (int swipes = 0; !chop.IsWon && swipes < 20; swipes++)
        {
            Assert.True(host.StepUntil(() => chop.Round.Accepting || chop.IsWon, 3f));
            line = RectTransformUtility.ScreenCenterOf(chop.lineRectTransform!.RectTransform);
            host.Drag(line - new Vector2(0, 140), line + new Vector2(3, 140), 8);
            if (swipes == 1) Assert.True(play.Screenshot(Path.Combine(shots, "chop-cut.png")));
        }
        Assert.True(chop.IsWon);

        var mochi = Wait<CozyMochiController>(play, "CozyMochi");
        Assert.True(play.Screenshot(Path.Combine(shots, "mochi.png")));
        var camera = host.Engine.MainCamera!;
        Vector2 Screen(Vector2 world) => Vector2.Transform(world, camera.WorldToScreenMatrix(host.Renderer.ScreenSize));
        for (int strokes = 0; strokes < 5 && !mochi.IsWon; strokes++)
        {
            host.Drag(Screen(new Vector2(0.4f, 3.5f)), Screen(new Vector2(0.2f, -4f)), 10);
            if (strokes == 2) Assert.True(play.Screenshot(Path.Combine(shots, "mochi-pound.png")));
        }
        Assert.True(mochi.IsWon);

        var fridge = Wait<CozyFridgeController>(play, "CozyFridge");
        Assert.True(play.Screenshot(Path.Combine(shots, "fridge.png")));
        for (int drags = 0; !fridge.IsWon && drags < 12; drags++)
        {
            Assert.True(host.StepUntil(() => fridge.selectedItems.Count > 0 || fridge.IsWon, 3f));
            if (fridge.IsWon) break;
            host.StepSeconds(0.6f);
            var item = fridge.selectedItems[0];
            var spot = item.CorrectPosition!.GetComponent<RectTransform>()!;
            host.Drag(RectTransformUtility.ScreenCenterOf(item.RectTransform), RectTransformUtility.ScreenCenterOf(spot), 12);
            if (drags == 1) Assert.True(play.Screenshot(Path.Combine(shots, "fridge-placed.png")));
        }
        Assert.True(fridge.IsWon);
        Assert.True(host.StepUntil(() => App.m_PlayerProfile!._FirstFuteComplete, 3f));
        Assert.Equal((-1, true), (App.m_PlayerProfile!._FirstFuteIndex, App.m_PlayerProfile._FirstFuteComplete));
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is { ActiveInHierarchy: true }, 5f), host.DumpUi());
        host.StepSeconds(1.5f);
        Assert.True(play.Screenshot(Path.Combine(shots, "level-complete.png")));
    }

    private static T Wait<T>(PlayWindow play, string name) where T : Pello.Platform.Core.Component
    {
        Assert.True(play.Host.StepUntil(() => play.Host.Find(name) is not null, 20f), name + " did not load:\n" + play.Host.DumpUi());
        play.Host.StepSeconds(1.6f); // the cover lifts, the copies grow in
        return play.Host.Find(name)!.GetComponent<T>()!;
    }

    // The brightest pixel near a point (the trail is near-white over the warm board).
    private static int Brightest(string png, Vector2 around)
    {
        using var image = SKBitmap.Decode(png);
        int best = 0;
        for (int y = (int)around.Y - 60; y < around.Y + 60; y += 2)
        for (int x = (int)around.X - 30; x < around.X + 30; x += 2)
        {
            if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
            var p = image.GetPixel(x, y);
            best = Math.Max(best, Math.Min(p.Red, Math.Min(p.Green, p.Blue)));
        }
        return best;
    }
}
