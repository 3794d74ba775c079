using Pello.Platform.Core;

namespace Pello.Desktop.Tests;

/// <summary>
/// After the first minute of a new player: Pello walks the hub map's garden waypoints under the interface, rests,
/// and says a line once a minute of game time has passed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WalkerWindowTests
{
    private readonly XvfbDisplay _display;

    public WalkerWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Pello_walks_the_garden_rests_and_speaks_after_a_minute(int width, int height)
    {
        string Shot(string moment) => Shots.Path("walker", $"{width}x{height}", moment);
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f));
        Assert.True(play.Host.Click("PrePromptOk"));
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("LanguageContinue") is not null, 5f), play.Host.DumpUi());
        var walker = PelloDecorationManager.Instance!;
        walker.Random = new GameRandom(5);
        play.Host.Step(30); // the popup's entrance
        Assert.True(play.Host.Click("LanguageContinue"));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("OutfitConfirm") is not null, 2f));
        play.Host.Step(20);
        Assert.True(play.Host.Click("EverydayWear"));
        Assert.True(play.Host.Click("OutfitConfirm"));
        play.Host.Step(2);

        // On the map's own garden, from its starting waypoint.
        Assert.True(walker.SceneObject.ActiveSelf);
        Assert.NotNull(play.Host.Find("Background_Garden"));
        var time = play.Host.Engine.Time;
        var start = DecorationTemplate.inst!.GetWaypoint()!;
        Assert.True(play.Host.StepUntil(() => walker.IsPlaced, 2f));
        Assert.Equal(start.Transform.Position2D, walker.Transform.Position2D, new Vec2Near(0.05f));
        Assert.True(play.Host.StepUntil(() => walker.Transform.Position2D != start.Transform.Position2D, 12f));
        play.DrawFrames = true;
        play.Host.Step(40);
        Assert.True(play.Screenshot(Shot("1-walking")));
        play.DrawFrames = false;
        // Some of the garden's waypoints lie outside a narrow window: the picture waits for a rest in view.
        Assert.True(play.Host.StepUntil(() => walker.currentWaypoint != start && Resting() && InView(), 60f),
            $"no rest in view: {Animation()} at {play.Host.ScreenPositionOf(walker.SceneObject)}");
        play.DrawFrames = true;
        play.Host.Step(10);
        Assert.True(Resting() && InView(), $"{Animation()} at {play.Host.ScreenPositionOf(walker.SceneObject)}");
        Assert.True(play.Screenshot(Shot("2-resting")));
        play.DrawFrames = false;

        var bubble = walker._SpeechBubble!;
        Assert.True(play.Host.StepUntil(() => bubble.bubbleObject!.ActiveSelf, 120f));
        Assert.True(time.TotalTime >= 60f, $"a line at {time.TotalTime} s");
        Assert.StartsWith("pello_map_garden_", walker.Speech.Used.Single());
        Assert.DoesNotContain("Not Found", bubble.textMesh!.Value);
        play.DrawFrames = true;
        play.Host.Step(40);
        Assert.True(play.Screenshot(Shot("3-speaking")));

        string? Animation() => walker._MainChar!.Rig!.AnimationState!.GetCurrent(0)?.Animation.Name;
        bool Resting() => Animation() is "breathe" or "little dance";
        // His feet well inside the window, above the bottom bar, so the whole figure shows.
        bool InView() => play.Host.ScreenPositionOf(walker.SceneObject) is { } at
            && at.X > 100 && at.X < width - 100 && at.Y > 200 && at.Y < height - 160;
    }

    private sealed class Vec2Near(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
