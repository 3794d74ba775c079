/*
 * Plays one long road through the whole headless game by clicking named interface objects, as a
 * player would. Each step waits with RunUntil until the next screen has appeared, within a time
 * limit, and then clicks, so the steps depend on each other and can't be reordered. The
 * controller, the player profile and the hub's reference holder are read along the way to check
 * what the clicks did. Many assertions pass a dump of the interface as their message, which shows
 * what was on screen when a wait ran out.
 */
using System.Numerics;
using Pello.BonusGames.TileMatch;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using WordConnect;

namespace Pello.Game.Tests.Minigames.TileMatch;

/// <summary>Tile match in the whole game, by the pointer: from the selector's card to the score form and back.</summary>
public sealed class TileMatchRoadTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An object that doesn't exist yet counts as not shown, so this can be polled before the scene
    /// or popup that owns it has been built.
    /// </summary>
    private bool Shown(string name) => _game.Host.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Here a missing fade counts as uncovered, the opposite of Shown. The waits around scene
    /// changes include it so that they end only once the transition has cleared.
    /// </summary>
    private bool Uncovered() => _game.Host.Find("Transition/Fade") is null or { ActiveInHierarchy: false };

    [Fact]
    public void A_player_opens_tile_match_from_the_selector_plays_to_12_continues_completes_plays_again_and_goes_back()
    {
        _game.Boot();
        Assert.True(_game.PlayToHubAs("Tiler42"), _game.Host.DumpUi());
        var profile = App.m_PlayerProfile!;
        NewPlayerRoad.OpenGameSelector(_game);
        Assert.True(_game.Host.Click("MoreTab"), _game.Host.DumpUi());
        Assert.True(_game.RunUntil(() => Shown("TileMatchPlay"), 2f), _game.Host.DumpUi());
        Assert.True(_game.Host.Click("TileMatchPlay"));

        // The scene opens on its guide; nothing runs until it is closed.
        Assert.True(_game.RunUntil(() => Controller.inst is not null && Shown("GuidePlay") && Uncovered(), 10f), _game.Host.DumpUi());
        // The instance is held for the rest of the test. Continuing and playing again are checked
        // on this same object, and Assert.Same further down proves that a refused GoBack did not
        // replace it.
        Controller game = Controller.inst!;
        Assert.Equal(TileMatchScene.Key, _game.ActiveScene);
        // Exactly one enabled camera may draw to the screen, and it must belong to the tile match
        // scene. A hub camera left on would add a second name to the list and fail here.
        Assert.Equal([TileMatchScene.Key], _game.Host.Engine.FindObjectsByType<Camera>().Where(c => c.IsActiveAndEnabled && !c.DrawsToTexture).Select(c => c.SceneObject.Scene!.Name));
        Assert.NotNull(MinigameGuide.StartActiveTileMatch);
        Assert.NotNull(LevelCompletePopup.RestartTileMatch);
        _game.Host.StepSeconds(2f);
        Assert.False(game.started);
        Assert.True(_game.Host.Click("GuidePlay"));
        Assert.True(_game.RunUntil(() => game.started, 5f));

        while (game.score < 12) TapAMatch(game);
        // Each match adds 3, so a run from 0 goes 3, 6, 9, 12 and the loop stops on exactly 12
        // without overshooting.
        Assert.Equal("12", game._Score!.Value);
        // Nothing is tapped from here on, so the run has to end by itself within the limit.
        Assert.True(_game.RunUntil(() => game.dead, 60f), _game.Host.DumpUi());
        Assert.True(_game.RunUntil(() => Shown("TileMatchLose"), 1f));
        // Above 10, with the sharing moment wanted, the end is captured for it (written off the main thread).
        Assert.True(ActivityManager.ShouldShowSharingMoment());
        Assert.True(_game.Host.StepUntilReal(() => ScreenshotManager.Instance!.HasScreenshot("gameplay"), 5));

        // Continue through the ad stand-in: the video pays and the same score plays on.
        Assert.True(_game.Host.Click("Continue"), _game.Host.DumpUi());
        // The continue is already granted while the ad is still open. The run starts again only
        // after AdClose has been clicked.
        Assert.True(_game.RunUntil(() => game.doneContinue && !Shown("TileMatchLose"), 20f), _game.Host.DumpUi());
        Assert.True(_game.RunUntil(() => Shown("AdClose"), 2f), _game.Host.DumpUi());
        Assert.True(_game.Host.Click("AdClose"));
        Assert.True(_game.RunUntil(() => game.started, 6f));
        Assert.Equal(12, game.score);

        // The second end offers only the result.
        Assert.True(_game.RunUntil(() => game.dead, 60f));
        Assert.True(_game.RunUntil(() => Shown("TileMatchLose"), 1f));
        Assert.False(Shown("Continue"));
        Assert.False(Shown("StartOver"));
        // Read before Complete is clicked, so that the check below proves a rise of exactly one
        // win, whatever the count was before.
        int minis = profile._TotalMiniGamesWon;
        Assert.True(_game.Host.Click("Complete"));
        ReferenceHolder hub = ReferenceHolder.Instance!;
        Assert.True(_game.RunUntil(() => hub._LevelCompletePopupObj is { ActiveInHierarchy: true }, 15f), _game.Host.DumpUi());
        var screen = hub._LevelCompletePopupObj!.GetComponent<LevelCompletePopup>()!;
        Assert.True(screen.tileMatch);
        Assert.Equal(minis + 1, profile._TotalMiniGamesWon);
        Assert.True(_game.RunUntil(() => _game.Host.Find("BonusSpin") is not null, 10f), _game.Host.DumpUi());
        Assert.True(_game.Host.Click("BonusSpin"));
        Assert.True(_game.RunUntil(() => _game.Host.Find("Next") is not null, 15f), _game.Host.DumpUi());
        Assert.True(_game.Host.Click("Next"));
        Assert.True(_game.RunUntil(() => hub._LevelCompletePopupObj is null, 3f));
        // Playing again resets the same controller in place: the score returns to 0, and the used
        // continue is given back. No guide has to be closed this time, as started is awaited
        // directly.
        Assert.Equal((0, false, false), (game.score, game.dead, game.doneContinue));
        Assert.True(_game.RunUntil(() => game.started, 5f));

        // Back does nothing while the hub's own scene is the active one.
        Scene tileMatch = _game.Host.Engine.Scenes.ActiveScene!;
        _game.Host.Engine.Scenes.SetActiveScene(_game.Host.Engine.Scenes.GetSceneByName(Config.Scenes.menuScene)!);
        game.GoBack();
        _game.Host.StepSeconds(1f);
        Assert.Same(game, Controller.inst);
        Assert.True(Uncovered());
        // Without putting the scene back, the click on TileMatchBack would meet the same refusal
        // that GoBack has just met.
        _game.Host.Engine.Scenes.SetActiveScene(tileMatch);

        Assert.True(_game.Host.Click("TileMatchBack"));
        Assert.True(_game.RunUntil(() => Controller.inst is null && hub.gameSelector is { ActiveInHierarchy: true } && Uncovered(), 8f), _game.Host.DumpUi());
        Assert.Null(_game.Host.Engine.Scenes.GetSceneByName(TileMatchScene.Key));
        // Both static hooks were set when the scene opened. Leaving must clear them, or they would
        // outlast the controller that they serve.
        Assert.Null(MinigameGuide.StartActiveTileMatch);
        Assert.Null(LevelCompletePopup.RestartTileMatch);
        Assert.False(ActivityProgressManager.IsPaused);
        // Leaving out the first letter matches both "Error" and "error" under an ordinal
        // comparison.
        Assert.DoesNotContain(_game.Logs.Lines, l => l.Contains("rror", StringComparison.Ordinal));
    }

    // Three tiles of one picture, pressed where they show on the screen.
    private void TapAMatch(Controller game)
    {
        Camera camera = _game.Host.Engine.MainCamera!;
        Vector2 size = _game.Host.Renderer.ScreenSize;
        // The position is computed anew at each call, so a tile that has moved since it was chosen
        // is still clicked where it is now.
        Vector2 Screen(Tile t) => Vector2.Transform(t.Transform.Position2D, camera.WorldToScreenMatrix(size));
        // Only tiles projected inside the screen qualify, less a strip of 60 units at one vertical
        // edge. First throws if no picture has three such tiles, which fails the test. ToArray
        // settles the choice before the taps begin to change the board.
        Tile[] three = TileManager.inst!.Tiles()
            .Where(t => Screen(t) is { X: > 0, Y: > 60 } p && p.X < size.X && p.Y < size.Y)
            .GroupBy(t => t._MainIcon.index).First(g => g.Count() >= 3).Take(3).ToArray();
        int before = game.score;
        foreach (Tile tile in three)
        {
            _game.Host.Click(Screen(tile));
            // One step per click lets the game handle each press before the next position is
            // worked out.
            _game.Host.Step();
        }
        Assert.Equal(before + 3, game.score);
        _game.Host.StepSeconds(0.3f);
    }
}
