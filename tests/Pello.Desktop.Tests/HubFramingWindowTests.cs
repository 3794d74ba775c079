using Drovi.Touch;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// The hub's view at every window shape from 4:3 to 12:5: Pello's walk and the buildings a player can tap stay in
/// the part of the view the interface leaves free, also when the player comes back from a game.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HubFramingWindowTests
{
    private readonly XvfbDisplay _display;

    public HubFramingWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 600)]
    public void Pello_and_the_buildings_keep_clear_of_the_interface_before_and_after_a_game(int width, int height)
    {
        string Shot(string moment) => Shots.Path("framing", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Mo");
        // Five wins: the song and clock display joins the interface the map must keep clear of.
        App.m_PlayerProfile!._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 5);
        CoreButtonController.Instance!.SetAllButtonsActive(true);
        host.Step(60);
        Assert.True(host.Find("SongInfo") is { ActiveInHierarchy: true }, "no song display with five wins");
        play.DrawFrames = true;
        host.Step(10);
        Assert.True(play.Screenshot(Shot("first")));
        Report(host, width, height, "first");
        BuildingsKeepClear(host, width, height, "on the first visit");
        var framed = DroviDragCamera.Instance!.GetComponent<Camera>()!.Transform.Position;
        PelloWalksClear(play, width, height);

        UIController.GotoWordScene(Enums.MainGames.WordPuzzles);
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => WordConnect.GameController.Instance?.Game.CurrentActiveLevel is not null, 10f), host.DumpUi());
        host.Step(120);
        // The level is won, and the result screen's Back leaves the game for the selector.
        TestWordGame.Win(play, host.Find("WordContainer")!);
        Assert.True(host.StepUntil(() => TestWordGame.Screen(play)?._Back is { SceneObject.ActiveInHierarchy: true }, 12f), "Back did not show:\n" + host.DumpUi());
        host.Click(host.ScreenPositionOf(TestWordGame.Screen(play)!._Back!.SceneObject)!.Value);
        Assert.True(host.StepUntil(() => host.Find("GameSelector") is { ActiveInHierarchy: true }, 10f), host.DumpUi());
        host.Step(60);
        Assert.True(host.Click("SelectorBack"));
        Assert.True(host.StepUntil(() => host.Find("GameSelector") is null, 5f), host.DumpUi());
        host.Step(120);
        play.DrawFrames = true;
        host.Step(10);
        Assert.True(play.Screenshot(Shot("after-game")));
        Report(host, width, height, "after");
        var back = DroviDragCamera.Instance!.GetComponent<Camera>()!.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(framed, back) < 0.01f, $"the hub came back framed at {back}, not {framed}");
        BuildingsKeepClear(host, width, height, "after a game");
    }

    // The interface the map lies under; the buildings on screen keep out from under every part of it.
    private static readonly string[] Interface =
        ["BottomBar", "Play", "StarProgress", "SilverNotes", "GoldNotes", "Clovers", "Settings", "LanguageButton", "SongInfo"];

    private static List<(string Name, ScreenBox Box)> InterfaceBoxes(Pello.Platform.Hosting.HeadlessHost host) =>
        Interface.Select(n => host.Find(n)).Where(o => o is { ActiveInHierarchy: true }).Select(o => (o!.Name, ScreenBox.Of(o!))).ToList();

    private static void BuildingsKeepClear(Pello.Platform.Hosting.HeadlessHost host, int width, int height, string when)
    {
        var camera = DroviDragCamera.Instance!.GetComponent<Camera>()!;
        var ui = InterfaceBoxes(host);
        foreach (var b in host.FindAll<SpriteRenderer>().Where(s => s.SceneObject.Name.StartsWith("Building_") && s.SceneObject.ActiveInHierarchy))
        {
            ScreenBox box = ScreenBox.Of(b, camera);
            // A screen narrower than the world is dragged sideways; up and down, every building is in the view.
            Assert.True(box.Min.Y >= -1f && box.Max.Y <= height + 1f, $"{b.SceneObject.Name} {box} runs off the {width}x{height} view {when}");
            if (box.Max.X <= 0f || box.Min.X >= width) continue;
            foreach (var (name, part) in ui)
                Assert.True(ScreenBox.Apart(box, part) >= 0f, $"{b.SceneObject.Name} {box} is under the {name} {part} at {width}x{height} {when}");
        }
    }

    // A minute and a half of the walk: Pello's feet never go under the bottom bar or the play button.
    private static void PelloWalksClear(PlayWindow play, int width, int height)
    {
        var host = play.Host;
        var walker = PelloDecorationManager.Instance!;
        var ui = InterfaceBoxes(host).Where(p => p.Name is "BottomBar" or "Play").ToList();
        play.DrawFrames = false;
        for (int frame = 0; frame < 90 * 60; frame += 6)
        {
            host.Step(6);
            if (host.ScreenPositionOf(walker.SceneObject) is not { } feet) continue;
            var standing = new ScreenBox(feet - new System.Numerics.Vector2(20, 60), feet);
            foreach (var (name, part) in ui)
                Assert.True(ScreenBox.Apart(standing, part) >= 0f, $"Pello at {feet} walks under the {name} {part} at {width}x{height}");
        }
        play.DrawFrames = true;
        host.Step(10);
    }

    private static void Report(Pello.Platform.Hosting.HeadlessHost host, int width, int height, string when)
    {
        var camera = DroviDragCamera.Instance!.GetComponent<Camera>()!;
        var lines = new List<string> { $"{when} {width}x{height} cam {camera.Transform.Position} size {camera.OrthographicSize}" };
        foreach (var b in host.FindAll<SpriteRenderer>().Where(s => s.SceneObject.Name.StartsWith("Building_")))
            lines.Add(b.SceneObject.Name + " " + ScreenBox.Of(b, camera));
        foreach (string n in new[] { "BottomBar", "Play" })
            if (host.Find(n) is { } o) lines.Add(n + " " + ScreenBox.Of(o));
        if (PelloDecorationManager.Instance is { } p) lines.Add("Pello " + host.ScreenPositionOf(p.SceneObject));
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "framing.txt"), lines);
    }
}
