/*
 * Plays whole Word Connect sessions in a headless game, sending simulated input and stepping
 * frames, then checks the static GameController and GameModel state against what the screen shows.
 * One test saves to a temporary folder and boots a second game over it, one walks through the
 * first level's lesson, and one follows Back from the result screen. WordConnectPlay enters,
 * spells and solves, while TutorialText reads the lesson box. The static Instance must be read
 * after the game it belongs to has started.
 */
using Pello.Game.Tests.Startup.Game;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class WordConnectScenarioTests
{
    [Fact]
    public void ThreeLevelsSolvedByDragging_ThenAfterARebootLevelFourResumesWithItsWords()
    {
        // Both boots use this folder, and it is the only thing that carries progress from one to
        // the other. A fresh one for each run keeps earlier progress from moving the start away
        // from level 1.
        string folder = Directory.CreateTempSubdirectory("pello-wc-").FullName;
        try
        {
            string found;
            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(game.PlayToHubAs("Reader42"));
                Assert.True(WordConnectPlay.Enter(game.Host), game.Host.DumpUi());
                for (int level = 1; level <= 3; level++)
                {
                    // Level numbers start at 1 while LevelCounter counts completed levels, so
                    // after three rounds the counter is 3 and the active level is 4.
                    Assert.Equal(level, GameController.Instance!.Game.CurrentActiveLevel!.levelData.GameLevelNumber);
                    WordConnectPlay.Solve(game);
                    Assert.True(WordConnectPlay.PlayNext(game.Host, level), $"level {level + 1} did not start:\n" + game.Host.DumpUi());
                }
                Assert.Equal(3, GameModel.LevelCounter);

                // Only one word of level 4 is spelled, which leaves the level in progress. Solving
                // it would raise the counter and leave nothing to resume.
                WordData first = WordConnectPlay.NextAnswer()!;
                WordConnectPlay.Spell(game.Host, first.Word);
                found = first.Word;
                ActiveLevel four = GameController.Instance!.Game.CurrentActiveLevel!;
                Assert.Contains(found, four.levelSaveData.foundWords);
                Assert.All(GameController.Instance.Board!.GetWordGridCells(first), t => Assert.Equal(TileState.Found, t.State));
                // The frames before and after Quit give work that is spread over frames time to
                // finish before the using block disposes the game and the folder is opened again.
                game.Host.Step(30);
                game.Quit();
                game.Host.Step(5);
            }

            using (var again = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(again.PlayToHubAs("Reader42"));
                // Checked before Word Connect is entered, so the 3 has to come from the loaded
                // profile and not from play in this boot.
                Assert.Equal(3, GameModel.LevelCounter);
                Assert.True(WordConnectPlay.Enter(again.Host), again.Host.DumpUi());
                ActiveLevel four = GameController.Instance!.Game.CurrentActiveLevel!;
                Assert.Equal(4, four.levelData.GameLevelNumber);
                // Exact equality, not Contains: the restored list must hold this one word once, so
                // a duplicate or a stray word fails.
                Assert.Equal([found], four.levelSaveData.foundWords);
                // The word is looked up again by its text because the earlier WordData came from
                // the first game's level object.
                WordData w = four.levelData.GetLevelWordData(found)!;
                Assert.All(GameController.Instance.Board!.GetWordGridCells(w), t => Assert.Equal(TileState.Found, t.State));
                // Tile state is only the model. This also checks the view, where the letter on the
                // word's first cell must be switched on.
                Assert.True(GameController.Instance.wordBoardGrid!.ViewOf(w.BoardRowStartIndex, w.BoardColStartIndex)!.letter!.SceneObject.ActiveSelf);
            }
        }
        finally
        {
            // Runs even when an assertion throws, and after the using blocks have disposed their
            // games, so the folder is not deleted under a running one.
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void OnTheFirstLevel_TheHandTracesTheRequiredWord_TheBoxNamesIt_AndAnotherAnswerIsRefused()
    {
        using var game = WordConnectPlay.Start(counter: 0);
        GameController controller = GameController.Instance!;
        IReadOnlyList<WordData> words = controller.Game.CurrentActiveLevel!.levelData.Words;
        Assert.True(controller.hand!.SceneObject.ActiveSelf);
        // The lesson asks for words[1] before words[0]. CAT and ACT both have three letters, so
        // the path count alone cannot tell them apart; the text below does.
        Assert.Equal(words[1].Length, controller.hand.Path.Count);
        Assert.Equal("Drag across the letters to make the word \"<color=#FDAF3B>CAT</color>\"", TutorialText(game));
        // The very first level shows only the way back in the top bar.
        Assert.Null(game.Host.Find("CLOVERCounter"));
        Assert.NotNull(game.Host.Find("WordBack"));

        // words[0] is a real answer of this level, but it is spelled out of turn, so it must not
        // reach foundWords.
        WordConnectPlay.Spell(game.Host, words[0].Word);
        Assert.Empty(controller.Game.CurrentActiveLevel!.levelSaveData.foundWords);

        WordConnectPlay.Spell(game.Host, words[1].Word);
        Assert.True(controller.Game.CurrentActiveLevel!.levelSaveData.foundWords.SequenceEqual([words[1].Word]), string.Join(",", controller.Game.CurrentActiveLevel!.levelSaveData.foundWords) + " level " + controller.Game.CurrentActiveLevel.levelData.GameLevelNumber + " letters " + controller.letterWheel!.Selection.Letters);
        Assert.Equal(words[0].Length, controller.hand.Path.Count);
        Assert.Equal("Great! Now add the word \"<color=#FDAF3B>ACT</color>\"", TutorialText(game));

        // The level's last word ends the lesson: hand and box go.
        WordConnectPlay.Spell(game.Host, words[0].Word);
        // The counter rises from 0 to 1 when the last word lands, without Next being pressed.
        Assert.Equal(1, GameModel.LevelCounter);
        Assert.False(controller.hand.SceneObject.ActiveSelf);
        Assert.Null(TutorialText(game));
    }

    /// <summary>
    /// A missing box and a box without a Text both give null, so one helper proves the wording
    /// during the lesson and its absence afterwards.
    /// </summary>
    private static string? TutorialText(HeadlessGame game) =>
        game.Host.Find("TutorialBox")?.GetComponentInChildren<Pello.Platform.UI.Text>()?.Value;

    [Fact]
    public void Back_on_the_first_levels_result_screen_leaves_the_board_for_the_game_selector()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Reader42"), game.Host.DumpUi());
        Assert.True(game.Host.Click("Play"), game.Host.DumpUi());
        // Waiting for FadeCanvas to go, and not just for the tab to appear, keeps the click from
        // falling in the middle of the transition.
        Assert.True(game.RunUntil(() => game.Host.Find("WordTab") is not null && game.Host.Find("FadeCanvas") is null, 5f));
        Assert.True(game.Host.Click("WordTab"));
        game.Host.StepSeconds(0.5f);
        Assert.True(game.Host.Click("WordPuzzlesPlay"));
        Assert.True(game.Host.StepUntil(() => GameController.Instance?.Game.CurrentActiveLevel is not null && game.Host.Find("Letter0") is not null, 10f));
        game.Host.StepSeconds(2f);
        WordConnectPlay.Solve(game);
        LevelCompletePopup? popup = null;
        // The pattern fails while the popup is missing or its Back button is inactive in the
        // hierarchy. The assignment inside the lambda keeps the popup found last for the click
        // below.
        Assert.True(game.Host.StepUntil(() => (popup = game.Host.Engine.FindObjectByType<LevelCompletePopup>()) is { _Back.SceneObject.ActiveInHierarchy: true }, 20f),
            "Back did not show:\n" + game.Host.DumpUi());
        game.Host.StepSeconds(0.5f);
        game.Host.Click(game.Host.ScreenPositionOf(popup!._Back!.SceneObject)!.Value);
        // Both halves are needed: the selector could be showing while the board is still there,
        // and a missing Letter0 alone would not prove where the player landed.
        Assert.True(game.Host.StepUntil(() => ReferenceHolder.Instance?.gameSelector is { ActiveInHierarchy: true }
            && game.Host.Find("Letter0") is null, 8f), "still on the board:\n" + game.Host.DumpUi());
    }
}
