/*
 * Plays tile match end to end through a real window, once per window shape, with each tap sent as
 * a click at a tile's projected screen position. The run goes from the main interface through the
 * More tab to the guide, then plays four matches, lets the game be lost and ends on the score
 * form. Progress comes from stepping the host until a condition holds, so each stage relies on the
 * one before it having been reached. Drawing is switched off for the long waits and back on before
 * each screenshot.
 */
using System.Numerics;
using Pello.BonusGames.TileMatch;
using Pello.Platform.Core;

namespace Pello.Desktop.Tests;

/// <summary>
/// Tile match played with the mouse in a window, at three shapes: the guide, a selected tile in yellow, matches, the
/// lose popup and the level-complete screen's score form. The field's top row, the line and the buttons fit the screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TileMatchWindowTests
{
    private readonly XvfbDisplay _display;

    public TileMatchWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1440, 600)]
    public void A_player_matches_tiles_with_the_mouse_until_the_line_and_takes_the_score(int width, int height)
    {
        // The size is part of the file name, so the three runs keep separate pictures.
        string Shot(string moment) => Shots.Path("tilematch", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Tiler42");
        play.DrawFrames = false;
        Assert.True(host.Click("Play"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.Find("MoreTab") is { ActiveInHierarchy: true } && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        Assert.True(host.Click("MoreTab"));
        Assert.True(host.StepUntil(() => host.Find("TileMatchPlay") is { ActiveInHierarchy: true }, 3f), host.DumpUi());
        Assert.True(host.Click("TileMatchPlay"));
        // The pattern accepts a fade that is absent as well as one that is present but inactive;
        // either way nothing of the transition is left over the guide.
        Assert.True(host.StepUntil(() => Controller.inst is not null && host.Find("GuidePlay") is { ActiveInHierarchy: true }
            && host.Find("Transition/Fade") is null or { ActiveInHierarchy: false }, 10f), host.DumpUi());
        host.StepSeconds(0.5f);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("guide")));
        Controller game = Controller.inst!;

        Assert.True(host.Click("GuidePlay"));
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => game.started, 5f));
        Camera camera = host.Engine.MainCamera!;
        Vector2 size = host.Renderer.ScreenSize;
        // Drops the world Z and projects through the camera to window pixels. Both the choice of
        // tiles and the clicks go through it, so a tile judged on screen is clicked at that same
        // point.
        Vector2 Screen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), camera.WorldToScreenMatrix(size));
        bool OnScreen(Vector2 p) => p.X > 0 && p.Y > 0 && p.X < size.X && p.Y < size.Y;

        // The whole first field, the line and the buttons are on the screen, the buttons clear of the field.
        TileManager field = TileManager.inst!;
        // Aggregate has no seed here, so it throws on an empty field; the union starts from the
        // first tile's box.
        var fieldBox = field.Tiles().Select(t => ScreenBox.Of(t.spriteRenderer!, camera)).Aggregate(Union);
        Assert.True(fieldBox.OnScreenOf(size), $"the field runs off the screen: {fieldBox}");
        Assert.True(ScreenBox.Of(game._Line!.GetComponent<SpriteRenderer>()!, camera).OnScreenOf(size), "the red line is off the screen");
        Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("TileMatchBack")!), fieldBox) > 0, "the back button covers the field");
        Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("ScorePill")!), fieldBox) > 0, "the score covers the field");

        // Four matches by the mouse; before each third tap two tiles show in yellow.
        for (int match = 0; match < 4; match++)
        {
            // Picked afresh for each match, because earlier matches change the field. Groups come
            // in order of first appearance, so visible icons 4, 7, 4, 7, 7 give the three 7s.
            // First throws if no icon has three visible tiles.
            Tile[] three = field.Tiles().Where(t => OnScreen(Screen(t.Transform.Position)))
                .GroupBy(t => t._MainIcon.index).First(g => g.Count() >= 3).Take(3).ToArray();
            for (int i = 0; i < 3; i++)
            {
                host.Click(Screen(three[i].Transform.Position));
                host.Step();
                // Only the second match, after its second tap, is pictured: two tiles are selected
                // and the third tap has not yet cleared them.
                if (match == 1 && i == 1)
                {
                    host.StepSeconds(0.15f);
                    play.DrawFrames = true;
                    Assert.True(play.Screenshot(Shot("selected")));
                    play.DrawFrames = false;
                    Assert.All(three.Take(2), t => Assert.True(t.selected));
                }
            }
            host.StepSeconds(0.3f);
        }
        // Four matches of three tiles make 12, one point per tile.
        Assert.Equal(12, game.score);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("after-matches")));
        play.DrawFrames = false;

        // No more tiles are tapped from here; the game is stepped until it ends by itself, and the
        // test fails if that takes longer than the limit.
        Assert.True(host.StepUntil(() => game.dead, 60f));
        host.StepSeconds(0.4f);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("lose")));
        // Measured only after the popup has had 0.4 seconds to come in, as the buttons are
        // compared with this box.
        var panel = ScreenBox.Of(host.Find("TileMatchLoseCanvas/TileMatchLose/Panel")!);
        Assert.True(panel.OnScreenOf(size), $"the lose popup runs off the screen: {panel}");
        foreach (string button in new[] { "Complete", "Continue" })
            Assert.True(ScreenBox.Of(host.Find(button)!).Within(panel), button + " lies outside the popup");
        Assert.True(ScreenBox.Apart(ScreenBox.Of(host.Find("Complete")!), ScreenBox.Of(host.Find("Continue")!)) > 0, "the popup's buttons overlap");

        Assert.True(host.Click("Complete"));
        ReferenceHolder hub = ReferenceHolder.Instance!;
        play.DrawFrames = false;
        Assert.True(host.StepUntil(() => hub._LevelCompletePopupObj is { ActiveInHierarchy: true }, 15f), host.DumpUi());
        host.StepSeconds(1.5f);
        play.DrawFrames = true;
        Assert.True(play.Screenshot(Shot("score-form")));
    }

    /// <summary>
    /// Smallest box holding both: (0,0)-(10,10) with (5,-5)-(20,8) gives (0,-5)-(20,10).
    /// </summary>
    private static ScreenBox Union(ScreenBox a, ScreenBox b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
