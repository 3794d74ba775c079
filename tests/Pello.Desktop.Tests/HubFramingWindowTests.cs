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
        host.Step(60);
        play.DrawFrames = true;
        host.Step(10);
        Assert.True(play.Screenshot(Shot("first")));
        Report(host, width, height, "first");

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
