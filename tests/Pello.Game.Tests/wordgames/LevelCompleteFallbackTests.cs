using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.WordGames.WordConnect;
using Pello.Game.Tests.WordGames.WordSearch;
using Pello.Platform.Core;

namespace Pello.Game.Tests.WordGames;

/// <summary>A solved level whose result screen cannot be made leads back to the game selector, never to a dead board.</summary>
public class LevelCompleteFallbackTests
{
    [Theory]
    [InlineData(Enums.MainGames.WordPuzzles)]
    [InlineData(Enums.MainGames.WordSearch)]
    public void WithoutALevelCompleteScreen_ASolvedLevelLeavesForTheSelector(Enums.MainGames which)
    {
        using HeadlessGame game = which == Enums.MainGames.WordPuzzles ? WordConnectPlay.Start(counter: 2) : new HeadlessGame().Boot();
        SceneObject board = which == Enums.MainGames.WordPuzzles
            ? global::WordConnect.GameController.Instance!.SceneObject
            : WordSearchPlayTests.OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, 2)).SceneObject;
        ReferenceHolder registry = ReferenceHolder.Instance!;
        registry._LevelCompletePopup = new AssetReference("popups/no_such_screen");

        if (which == Enums.MainGames.WordPuzzles)
        {
            // Bounded: a spelling that never lands fails the level check below instead of hanging.
            for (int tries = 0; tries < 30 && GameLevelController.GetLevel(which) < 3 && WordConnectPlay.NextAnswer() is { } w; tries++)
                WordConnectPlay.Spell(game.Host, w.Word);
        }
        else
        {
            global::WGK.WordSearch.GameManager manager = global::WGK.WordSearch.GameManager.Instance!;
            foreach (string word in manager.Model!.ActiveBoard!.UnfoundWords()) WordSearchPlayTests.Drag(game, manager, word);
        }
        Assert.Equal(3, GameLevelController.GetLevel(which));

        Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true } && board.IsDestroyed, 10f),
            "still on the board:\n" + game.Host.DumpUi());
        Assert.Null(registry._LevelCompletePopupObj);
    }
}
