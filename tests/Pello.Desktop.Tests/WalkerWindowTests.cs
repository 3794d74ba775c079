using Pello.Platform.Core;

namespace Pello.Desktop.Tests;

/// <summary>
/// After the first minute of a new player: Pello walks the garden's waypoints under the hub's interface, rests, and
/// says a line once a minute of game time has passed. The garden is put under the interface here the way the world
/// map does (its picture on the interface is hidden).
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
        string Shot(string moment) => Path.Combine(OnboardingWindowTests.Shots, $"issue-23-walker-{width}x{height}_{moment}.png");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f));
        Assert.True(play.Host.Click("PrePromptOk"));
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("LanguageContinue") is not null, 5f), play.Host.DumpUi());
        play.Host.Step(30); // the popup's entrance
        Assert.True(play.Host.Click("LanguageContinue"));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("OutfitConfirm") is not null, 2f));
        play.Host.Step(20);
        Assert.True(play.Host.Click("EverydayWear"));
        Assert.True(play.Host.Click("OutfitConfirm"));
        play.Host.Step(30);

        // The world under the interface.
        Scene hub = play.Host.Engine.Scenes.ActiveScene!;
        play.Host.Find("Map")!.SetActive(false);
        var camera = play.Host.Engine.MainCamera!;
        camera.ClearColor = Palette.Sky;
        camera.SceneObject.AddComponent<Drovi.Touch.DroviDragCamera>();
        Assert.NotNull(WorldBackgroundBuilder.Create(GameContent.Assets, Enums.WorldScene.Garden, null, hub));
        var walker = PelloDecorationManager.Instance!;
        Assert.True(walker.SceneObject.ActiveSelf);
        walker.startWaypoint = null;
        walker.Random = new GameRandom(5);
        walker.Begin();

        var time = play.Host.Engine.Time;
        var start = DecorationTemplate.inst!.GetWaypoint()!;
        play.Host.Step(2);
        Assert.Equal(start.Transform.Position2D, walker.Transform.Position2D, new Vec2Near(0.05f));
        Assert.True(play.Host.StepUntil(() => walker.Transform.Position2D != start.Transform.Position2D, 12f));
        play.DrawFrames = true;
        play.Host.Step(40);
        Assert.True(play.Screenshot(Shot("1-walking")));
        play.DrawFrames = false;
        Assert.True(play.Host.StepUntil(() => walker.currentWaypoint != start, 30f));
        play.Host.Step(20);
        string? resting = walker._MainChar!.Rig!.AnimationState!.GetCurrent(0)?.Animation.Name;
        Assert.Contains(resting, new[] { "breathe", "little dance" });
        play.DrawFrames = true;
        play.Host.Step(1);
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
    }

    private sealed class Vec2Near(float tolerance) : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
