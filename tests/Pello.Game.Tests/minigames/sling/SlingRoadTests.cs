/*
 * Takes one player through frog sling inside the whole game, driven by pointer input and clicks on
 * named objects. The single test wins level 1, goes on to level 2 through the complete popup,
 * dies, starts over, dies again and leaves for the selector. It then boots a second game on the
 * same folder to see that the level was kept. Each stage starts from the state the one before it
 * left, so the order of the steps matters. Pull and Hanging do for the full game what SlingRig
 * does for the lone scene.
 */
using System.Numerics;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>Frog sling in the whole game, by the pointer: from the selector's card through a won level, Next, a death and a start over.</summary>
public sealed class SlingRoadTests
{
    private static bool Shown(HeadlessGame game, string name) => game.Host.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Drags from the frog to a point 5 units below it in six moves with a step after each, then
    /// releases. Every point goes through WorldToScreen just before use, so the pointer keeps to
    /// the same world path even if the camera moves during the drag.
    /// </summary>
    private static void Pull(HeadlessGame game, SlingController frog)
    {
        Camera camera = game.Host.Engine.MainCamera!;
        Vector2 from = frog.Transform.Position2D, to = from - new Vector2(0f, 5f);
        game.Host.PointerDown(camera.WorldToScreen(from));
        game.Host.Step();
        for (int i = 1; i <= 6; i++)
        {
            game.Host.PointerMove(camera.WorldToScreen(Vector2.Lerp(from, to, i / 6f)));
            game.Host.Step();
        }
        game.Host.PointerUp(camera.WorldToScreen(to));
        game.Host.Step();
    }

    /// <summary>
    /// Gives the frog up to 6 seconds to be attached, out of its jump and with a target; false
    /// means it never got there.
    /// </summary>
    private static bool Hanging(HeadlessGame game, SlingController frog) =>
        game.RunUntil(() => frog is { attached: true, jump: false, _Target: not null }, 6f);

    [Fact]
    public void A_player_wins_level_1_by_drags_plays_on_dies_starts_over_and_keeps_level_2_after_a_reboot()
    {
        // Both games below run on this one folder, which is what lets the second see the progress
        // of the first.
        string folder = Directory.CreateTempSubdirectory("pello-sling-").FullName;
        try
        {
            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(game.PlayToHubAs("Froggy42"), game.Host.DumpUi());
                NewPlayerRoad.OpenGameSelector(game);
                Assert.True(game.RunUntil(() => Shown(game, "FrogSlingPlay"), 2f), game.Host.DumpUi());
                Assert.True(game.Host.Click("FrogSlingPlay"));
                Assert.True(game.RunUntil(() => game.ActiveScene == SlingScene.Key && game.Host.Engine.FindObjectByType<SlingController>() is not null, 10f), game.Host.DumpUi());
                SlingController frog = game.Host.Engine.FindObjectByType<SlingController>()!;
                SegmentManager level = game.Host.Engine.FindObjectByType<SegmentManager>()!;
                Assert.Equal(1.5f, game.Host.Engine.Time.TimeScale);
                Assert.Equal("1", game.Host.Find("CurrentLevel")!.GetComponent<Pello.Platform.UI.Text>()!.Value);

                // A pull is made only from a hanging frog. The wait after it also ends on
                // completion, because the winning pull may leave no flower to hang from.
                for (int i = 0; i < 8 && !level.completed; i++)
                {
                    Assert.True(Hanging(game, frog), game.Host.DumpUi());
                    game.Host.StepSeconds(0.3f);
                    Pull(game, frog);
                    game.RunUntil(() => level.completed || frog is { attached: true, jump: false, _Target: not null }, 6f);
                }
                Assert.True(level.completed);
                Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
                Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.FrogSling));
                // The win counts one finished frog-sling game in the profile, apart from the level
                // counter checked above.
                Assert.Equal(1, App.m_PlayerProfile!._TotalFrogSlingGames);

                ReferenceHolder hub = ReferenceHolder.Instance!;
                Assert.True(game.RunUntil(() => hub._LevelCompletePopupObj is { ActiveInHierarchy: true }, 20f), game.Host.DumpUi());
                var screen = hub._LevelCompletePopupObj!.GetComponent<LevelCompletePopup>()!;
                Assert.Equal(Enums.MainGames.FrogSling, screen.gameType);
                // The condition also acts: at each poll it clicks BonusSpin while that is active,
                // so the bonus is played through on the way to Next.
                Assert.True(game.RunUntil(() =>
                {
                    if (game.Host.Find("BonusSpin") is { ActiveInHierarchy: true }) game.Host.Click("BonusSpin");
                    return Shown(game, "Next");
                }, 30f), game.Host.DumpUi());
                Assert.True(game.Host.Click("Next"));
                // Next clears completed on the same SegmentManager, so level and frog found at the
                // start remain the objects in play for the rest of the visit.
                Assert.True(game.RunUntil(() => hub._LevelCompletePopupObj is null && !level.completed, 5f), game.Host.DumpUi());
                Assert.Equal("2", game.Host.Find("CurrentLevel")!.GetComponent<Pello.Platform.UI.Text>()!.Value);
                Assert.Equal("3", game.Host.Find("NextLevel")!.GetComponent<Pello.Platform.UI.Text>()!.Value);
                Assert.Equal(1.5f, game.Host.Engine.Time.TimeScale);

                // A pull sideways into nothing: the frog falls under the camera and the popup follows.
                Assert.True(Hanging(game, frog));
                // This drag goes 3.5 units straight up in a single move, the reverse of the
                // downward pulls that win, and the frog must die from it within 10 seconds.
                game.Host.StepSeconds(0.3f);
                Camera camera = game.Host.Engine.MainCamera!;
                Vector2 from = frog.Transform.Position2D;
                game.Host.PointerDown(camera.WorldToScreen(from));
                game.Host.Step();
                game.Host.PointerMove(camera.WorldToScreen(from + new Vector2(0f, 3.5f)));
                game.Host.Step();
                game.Host.PointerUp(camera.WorldToScreen(from + new Vector2(0f, 3.5f)));
                Assert.True(game.RunUntil(() => frog.dead, 10f), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => Shown(game, "SlingLose"), 2f), game.Host.DumpUi());
                // This death offers no Continue, so StartOver is the way back into play that the
                // test takes.
                Assert.False(Shown(game, "SlingLoseCanvas/SlingLose/Panel/Buttons/Continue"));
                Assert.True(game.Host.Click("StartOver"), game.Host.DumpUi());
                Assert.True(game.RunUntil(() => !Shown(game, "SlingLose") && !frog.dead && frog.attached, 10f), game.Host.DumpUi());
                // Starting over replays the level without taking the counter back: it stays at 2.
                Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.FrogSling));

                // Back to the selector through the popup's back: the time scale is 1 again.
                frog.Die(false);
                Assert.True(game.RunUntil(() => Shown(game, "SlingLose"), 2f));
                Assert.True(game.Host.Click("SlingLoseCanvas/SlingLose/Panel/Close"), game.Host.DumpUi());
                // Leaving is complete only when the sling scene is gone and the hub's selector is
                // showing, so the checks below wait for both.
                Assert.True(game.RunUntil(() => game.Host.Engine.Scenes.GetSceneByName(SlingScene.Key) is null && hub.gameSelector is { ActiveInHierarchy: true }, 8f), game.Host.DumpUi());
                Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
                // NextLevelActions is static and would outlive the scene, so leaving has to take
                // the frog-sling entry out of it.
                Assert.False(LevelCompletePopup.NextLevelActions.ContainsKey(Enums.MainGames.FrogSling));
                // Leaving out the first letter lets this case-sensitive search match both "Error"
                // and "error".
                Assert.DoesNotContain(game.Logs.Lines, l => l.Contains("rror", StringComparison.Ordinal));
                game.Quit();
            }
            // The level won before the deaths must still be 2 after a new boot on the same folder.
            using (var again = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(again.PlayToHubAs("Froggy42"));
                Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.FrogSling));
            }
        }
        finally
        {
            // Runs when an assertion fails too, so no temporary folder is left by a failed test.
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
