using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Desktop.Tests;

/// <summary>
/// A test-only word game: its own additive scene over the hub, whose win reports to the game flow and opens the
/// level-complete screen as its continuation, as a word game does.
/// </summary>
internal static class TestWordGame
{
    public const string SceneName = "TestWordGame";

    /// <summary>Plays to the hub as a returning player and loads the game's scene; hands back its board (the screen's parent).</summary>
    public static SceneObject PlayToGame(PlayWindow play)
    {
        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f), "no notification prompt");
        play.DrawFrames = false;
        play.Returning("Winner42"); // no details popup, no first-run moments
        Assert.True(play.Host.Click("PrePromptOk"));
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + play.Host.DumpUi());

        SceneObject? board = null;
        play.Host.Engine.Catalog.Register(SceneName, scene =>
        {
            Canvas canvas = Ui.CreateCanvas(scene, "TestGameCanvas", sortingOrder: 200, match: 0.5f);
            SceneArt.FullScreen(canvas.SceneObject, "Board", "art/title/background");
            board = canvas.SceneObject;
        });
        play.Host.Engine.MainThread.Post(() => _ = TransitionController.Instance!.LoadKeyedScene(SceneName, LoadSceneMode.Additive, null));
        Assert.True(play.Host.StepUntil(() => board is { ActiveInHierarchy: true }, 10f), "the game scene did not load");
        play.Host.StepSeconds(1f);
        return board!;
    }

    /// <summary>What a word game does when its level is won: report, then open the result screen as its continuation.</summary>
    public static void Win(PlayWindow play, SceneObject board, int level = 12) => play.Host.Engine.MainThread.Post(() =>
    {
        UserFunctions.UserStartedGame();
        UserFunctions.UserWonGame();
        UserFunctions.UserCompletedGame(Enums.MainGames.WordPuzzles,
            () => _ = ReferenceHolder.Instance!.OpenLevelComplete(board, level, Enums.MainGames.WordPuzzles));
    });

    public static int Balance() =>
        EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES) + EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

    public static bool Shown(PlayWindow play, string name) => play.Host.Find(name) is { ActiveInHierarchy: true };

    public static LevelCompletePopup? Screen(PlayWindow play) => play.Host.Engine.FindObjectByType<LevelCompletePopup>();
}
