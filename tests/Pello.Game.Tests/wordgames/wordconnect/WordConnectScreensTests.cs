using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class WordConnectScreensTests
{
    [Fact]
    public void TheDictionary_ListsTheWordsOfCompletedLevels_AndSaysDefinitionsAreUnavailableWithoutAnAddress()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Reader42"));
        GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, 2);
        Assert.True(WordConnectPlay.Enter(game.Host));

        Assert.True(game.Host.Click("WordDictionary"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find("Word0") is not null, 2f), game.Host.DumpUi());
        var screen = game.Host.Find("Dictionary")!.GetComponent<Pello.Dictionary>()!;
        Assert.Contains("CAT", screen.Words);
        Assert.Equal(screen.Words.Count, Config.Dictionary.completedWords.Count);

        Assert.True(game.Host.Click("Word0"));
        Assert.True(game.RunUntil(() => screen._LoadingText!.Value == "Definitions are unavailable.", 2f), screen._LoadingText!.Value);
        Assert.True(game.Host.Click("DefinitionBack"));
        Assert.True(screen._WordList!.ActiveSelf);
    }

    [Fact]
    public void AnExtraWord_FliesToItsCounterAndPaysFiveClovers_OnceOnly_AndIsListed()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Reader42"));
        GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, 2);
        Assert.True(WordConnectPlay.Enter(game.Host));
        Assert.True(game.RunUntil(() => WordManager.allWords is not null, 10f), "the extra words never loaded");
        GameController controller = GameController.Instance!;
        Assert.Equal(3, controller.Game.CurrentActiveLevel!.levelData.GameLevelNumber);
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

        WordConnectPlay.Spell(game.Host, "WON");
        game.Host.StepSeconds(1f);
        Assert.Equal(clovers + 5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Equal("1", controller.extraWords!.extraWordsText!.Value);

        WordConnectPlay.Spell(game.Host, "WON");
        game.Host.StepSeconds(1f);
        Assert.Equal(clovers + 5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Equal("1", controller.extraWords.extraWordsText.Value);

        Assert.True(game.Host.Click("ExtraWords"));
        Assert.True(game.RunUntil(() => game.Host.Find("ExtraWordsUI") is not null, 2f));
        Assert.Equal(["WON"], game.Host.Find("ExtraWordsUI")!.GetComponent<ExtraWordsUI>()!.Shown);
    }

    [Fact]
    public void ASolvedLevel_OpensTheLevelCompleteScreen_AndItsNextPlaysTheNextLevel()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Reader42"));
        Assert.True(WordConnectPlay.Enter(game.Host));
        // Bounded: a spelling that never lands (a popup over the board) fails here instead of hanging.
        for (int tries = 0; tries < 30 && WordConnectPlay.NextAnswer() is { } w && GameModel.LevelCounter == 0; tries++)
            WordConnectPlay.Spell(game.Host, w.Word);
        Assert.Equal(1, GameModel.LevelCounter);

        game.Host.StepSeconds(0.5f);
        Assert.Equal(1, GameController.Instance!.Game.CurrentActiveLevel!.levelData.GameLevelNumber);
        Assert.True(WordConnectPlay.PlayNext(game.Host, 1), game.Host.DumpUi());
    }
}
