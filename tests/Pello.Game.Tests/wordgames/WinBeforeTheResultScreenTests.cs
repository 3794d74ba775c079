using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.WordGames.WordConnect;
using Pello.Game.Tests.WordGames.WordSearch;
using Pello.Platform.Core;

namespace Pello.Game.Tests.WordGames;

/// <summary>
/// A word game waits a second between its last word and its result screen. A player who presses the top bar's Back
/// in that second has still won: the win counts once, and no result screen is left behind for the board they left.
/// </summary>
public class WinBeforeTheResultScreenTests
{
    [Theory]
    [InlineData(Enums.MainGames.WordPuzzles, true)]
    [InlineData(Enums.MainGames.WordPuzzles, false)]
    [InlineData(Enums.MainGames.WordSearch, true)]
    [InlineData(Enums.MainGames.WordSearch, false)]
    public void TheLastWord_CountsTheWinOnce_WhetherOrNotThePlayerLeavesBeforeTheScreen(Enums.MainGames which, bool leave)
    {
        using HeadlessGame game = which == Enums.MainGames.WordPuzzles ? WordConnectPlay.Start(counter: 1) : new HeadlessGame().Boot();
        SceneObject board = which == Enums.MainGames.WordPuzzles
            ? global::WordConnect.GameController.Instance!.SceneObject
            : WordSearchPlayTests.OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, 1)).SceneObject;
        PlayerProfile profile = App.m_PlayerProfile!;
        ReferenceHolder registry = ReferenceHolder.Instance!;
        var before = Counters(profile);
        // Level 2 of either game: from level 3 on a due sharing moment hides the top bar (and its Back) for its picture.
        int done = GameLevelController.GetLevel(which) + 1;

        if (which == Enums.MainGames.WordPuzzles)
        {
            // Bounded: a spelling that never lands fails the level check below instead of hanging.
            for (int tries = 0; tries < 30 && GameLevelController.GetLevel(which) < done && WordConnectPlay.NextAnswer() is { } w; tries++)
                WordConnectPlay.Spell(game.Host, w.Word);
        }
        else
        {
            global::WGK.WordSearch.GameManager manager = global::WGK.WordSearch.GameManager.Instance!;
            foreach (string word in manager.Model!.ActiveBoard!.UnfoundWords()) WordSearchPlayTests.Drag(game, manager, word);
        }
        Assert.Equal(done, GameLevelController.GetLevel(which));

        if (leave)
        {
            Assert.True(game.Host.Click("WordBack"), game.Host.DumpUi());
            // Gone well inside the second the board waits before it would report.
            Assert.True(game.Host.StepUntil(() => board.IsDestroyed, 0.9f), "the board outlived its wait:\n" + game.Host.DumpUi());
            Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true }, 5f), game.Host.DumpUi());
            game.Host.StepSeconds(3f);
            Assert.Null(game.Host.Engine.FindObjectByType<global::WordConnect.LevelCompletePopup>());
            Assert.Null(registry._LevelCompletePopupObj);
        }
        else
        {
            Assert.True(game.RunUntil(() => registry._LevelCompletePopupObj is { ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
            game.Host.StepSeconds(3f);
        }

        Assert.Equal(Plus1(before), Counters(profile));
    }

    private static (int WonTotal, int Won, int WordWon, int LuckyBox) Counters(PlayerProfile p) =>
        (p._GameTracker.GetStatValue(StatType.GamesWonTotal), p._TotalGamesWon, p._TotalWordGamesWon, p._LuckyBox.Count);

    private static (int, int, int, int) Plus1((int A, int B, int C, int D) c) => (c.A + 1, c.B + 1, c.C + 1, c.D + 1);
}
