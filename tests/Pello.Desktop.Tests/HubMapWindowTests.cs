using System.Numerics;
using Drovi.Touch;
using Pello.Platform.Core;

namespace Pello.Desktop.Tests;

/// <summary>A named player past the first run on the hub's map: the world shows, the camera stays inside it, the
/// buildings open their screens, and each theme and the locked card are kept as screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class HubMapWindowTests
{
    private readonly XvfbDisplay _display;

    public HubMapWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_map_shows_the_world_keeps_the_view_inside_and_its_buildings_open_the_games(int width, int height)
    {
        string Shot(string moment) => Shots.Path("map", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToHub("Mo");
        App.m_PlayerProfile!._User.Username = "Mo";
        App.m_PlayerProfile._FirstFuteComplete = true;
        var named = new PlayerProfile { _FirstFuteComplete = true };
        named._User.Username = "Mo";
        _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null);
        // The map showed the interface already; the merge's reload puts the named player's Pello on the map.
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true
            && PelloDecorationManager.Instance is { IsPlaced: true, IsActiveAndEnabled: true }, 5f), "no interface or no Pello");
        play.DrawFrames = true;
        host.Step(10);

        Assert.NotNull(host.Find("Background_Garden"));
        var drag = DroviDragCamera.Instance!;
        var camera = drag.GetComponent<Camera>()!;
        Assert.True(play.Screenshot(Shot("garden")));

        // A wheel zoom about a point and a long drag: the view stays inside the world.
        host.Input.PointerMove(new Vector2(width * 0.6f, height * 0.45f));
        host.Step();
        for (int i = 0; i < 5; i++) { host.Input.Scroll(1f); host.Step(); }
        Assert.True(camera.OrthographicSize < drag.GetCameraSize());
        host.Drag(new Vector2(width * 0.3f, height * 0.4f), new Vector2(width * 0.9f, height * 0.6f), 12);
        host.Step(10);
        Assert.Equal(camera.Transform.Position, drag.ClampCamera(camera.Transform.Position, camera.OrthographicSize, true));
        Assert.Null(host.Find("GameSelector")); // the drag opened nothing
        for (int i = 0; i < 12; i++) { host.Input.Scroll(-1f); host.Step(); }
        host.Step(10);

        // The school opens the word games; the player picks the cozy moments there, and the games building comes back to them.
        Assert.True(host.Click("Building_School"), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown(host, "WordPuzzlesPlay") && Uncovered(host), 5f), "no word games:\n" + host.DumpUi());
        Assert.True(host.Click("CozyTab"));
        Assert.True(host.StepUntil(() => Shown(host, "ChopPlay"), 2f));
        Assert.True(host.Click("SelectorBack"));
        Assert.True(host.StepUntil(() => host.Find("GameSelector") is null && Shown(host, "Map"), 5f), host.DumpUi());
        // Coming back may reveal a building first; the buildings' taps wait for the reveal.
        host.Step(5);
        Assert.True(host.StepUntil(() => MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 5f));
        host.Step(10);
        Assert.True(play.Screenshot(Shot("garden-after-reveal")));
        Assert.True(host.Click("Building_Games"), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown(host, "ChopPlay") && Uncovered(host), 5f), "the selector did not open on the last category:\n" + host.DumpUi());
        Assert.True(host.Click("SelectorBack"));
        Assert.True(host.StepUntil(() => host.Find("GameSelector") is null && Shown(host, "Map"), 5f), host.DumpUi());
        host.Step(30);

        // The other themes; the greenhouse is still locked for this player, so its card shows over it.
        foreach (var (scene, unlocked) in new[] { (Enums.WorldScene.Treehouse, true), (Enums.WorldScene.Greenhouse, false) })
        {
            if (unlocked) App.m_PlayerProfile!._UnlockedWorldScenes[scene] = true;
            UIController.GotoDecorationScene(scene, null, false);
            Assert.True(host.StepUntil(() => host.Find("Background_" + scene) is not null, 5f), host.DumpUi());
            host.Step(30);
            Assert.Single(host.FindAll<DecorationTemplate>());
            Assert.Equal(!unlocked, Shown(host, "ThemeLocked"));
            Assert.True(play.Screenshot(Shot(scene.ToString().ToLowerInvariant() + (unlocked ? "" : "-locked"))));
        }
        App.m_PlayerProfile!._UnlockedWorldScenes[Enums.WorldScene.Greenhouse] = true;
        UIController.GotoDecorationScene(Enums.WorldScene.Greenhouse, null, false);
        Assert.True(host.StepUntil(() => !Shown(host, "ThemeLocked"), 5f));
        host.Step(30);
        Assert.True(play.Screenshot(Shot("greenhouse")));
    }

    private static bool Uncovered(Pello.Platform.Hosting.HeadlessHost host) =>
        TransitionController.Instance?._Fade is not { SceneObject.ActiveInHierarchy: true, Alpha: > 0f } && host.Find("FadeCanvas") is null;

    private static bool Shown(Pello.Platform.Hosting.HeadlessHost host, string name) => host.Find(name) is { ActiveInHierarchy: true };
}
