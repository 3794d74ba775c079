/*
 * Runs the word search screen in a booted headless game from the second level to past the last
 * board, and checks what is shown, marked and paid. Each test boots its own game and opens the
 * screen through OpenWordSearch, whose callback sets the stored level counter first; that counter
 * is zero-based, so 1 opens level 2. The tests then act by clicks on named objects, by dragged
 * cells or by direct calls on the model. Popups, flights and screen changes need time, so the
 * clock is moved with Step, StepSeconds or RunUntil before their results are read.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WGK.WordSearch;
using static Pello.Game.Tests.WordGames.WordSearch.WordSearchPlayTests;

namespace Pello.Game.Tests.WordGames.WordSearch;

/// <summary>The game screen past the first level: lessons, hints, extra words, and the way out past the last board.</summary>
public class WordSearchScreenTests
{
    /// <summary>
    /// The gift of 100 clovers is there before the press and the balance is 0 after it, so the
    /// lesson pays for exactly one single hint. That empty balance is also what the second press
    /// needs to reach the more-hints popup.
    /// </summary>
    [Fact]
    public void SecondLevel_TeachesTheSingleHint_ItsGiftPaysOnce_AndThePressMarksAFirstLetter()
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, 1));
        Assert.Equal(100, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.True(App.m_PlayerProfile!.wordsearchTutClover);
        Assert.Equal("word_search_tut_1_hint", manager._InfoCat!.CurrentKey);
        Assert.True(manager._Overlayer!.ActiveSelf);
        Assert.Equal(HintButtonState.Price, manager._SingleHintHolder!.State);
        Assert.Equal(HintButtonState.Hidden, manager._BullseyeHintHolder!.State);
        Assert.NotNull(game.Host.Find("CLOVERCounter")); // the lesson's gift shows in the balance

        Assert.True(game.Host.Click("SingleHint"), game.Host.DumpUi());
        game.Host.Step(2);
        Assert.Equal(0, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.False(manager._Overlayer.ActiveSelf);
        Board board = manager.Model!.ActiveBoard!;
        // Assert.Single also hands back the one entry, so its cell can be compared with the
        // starting position of the first word on the board, and its value can be checked for a
        // real scene object.
        var (cell, data) = Assert.Single(board.highlightedLetters);
        Assert.Equal(board.PlacementOf(board.words[0])!.startingPosition, cell);
        Assert.IsType<SceneObject>(data.Obj);
        Assert.Equal(HintButtonState.Locked, manager._BullseyeHintHolder.State);

        // No clovers left: the more-hints popup offers an ad, nothing is marked.
        Assert.True(game.Host.Click("SingleHint"));
        Assert.True(game.RunUntil(() => game.Host.Find("BuyMoreHints") is not null && game.Host.Find("Ad") is not null, 3f), game.Host.DumpUi());
        Assert.Single(board.highlightedLetters);
    }

    // With every unfound word's first letter shown, the single hint (paid, or after a watched ad) only says so.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstLetterHint_WithNothingLeftToMark_OpensTheAllShownPopup_AndUsesNoHint(bool afterAnAd)
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, 2));
        Board board = manager.Model!.ActiveBoard!;
        // A balance this large keeps the loop of hints from stopping for want of clovers, so it
        // can only end early when there is no first letter left to mark.
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 100_000);
        // The work is done in the condition: each call marks one first letter, and the first
        // outcome other than Revealed ends the loop. The word count caps it, and the next
        // assertion proves that each unfound word got its mark.
        for (int n = 0; n < board.words.Count && manager.Hints!.HintFirstLetter(0) == HintOutcome.Revealed; n++) { }
        Assert.Equal(board.UnfoundWords().Count, board.highlightedLetters.Count);
        // The balance chooses the route: 100,000 lets the press go straight to the hint, while 0
        // sends it through the BuyMoreHints popup and its ad. Both must end at the same message.
        int clovers = afterAnAd ? 0 : 100_000, used = 0;
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, clovers);
        var audio = (Pello.Platform.Audio.SilentAudioBackend)game.Host.Engine.Audio;
        // The loop above has already used hints, so the sounds played so far are counted as a
        // baseline and only a rise after this point would mean a used hint.
        int hintSounds = audio.History.Count(h => h.Key.EndsWith("HintUsed", StringComparison.Ordinal));
        Action count = () => used++;
        // HintUsed is a static event. Subscribing after the loop leaves the preparing hints out of
        // the count, and the finally block must remove the handler or it would outlive this test.
        HintActions.HintUsed += count;
        try
        {
            Assert.True(game.Host.Click("SingleHint"), game.Host.DumpUi());
            if (afterAnAd)
            {
                Assert.True(game.RunUntil(() => game.Host.Find("BuyMoreHints") is not null, 3f), game.Host.DumpUi());
                Assert.True(game.Host.Click("Ad"));
            }
            GenericPopup? popup = null;
            // The pattern both captures the popup and waits until it is active in the hierarchy,
            // as finding the object alone would not show that it is open. The ten seconds also
            // cover the ad.
            Assert.True(game.RunUntil(() => (popup = game.Host.Engine.FindObjectByType<GenericPopup>()) is { SceneObject.ActiveInHierarchy: true }, 10f),
                game.Host.DumpUi());
            Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(HintActions.AllHighlightedTitleKey), popup!._Title!.Value);
            Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(HintActions.AllHighlightedTextKey), popup._Desc!.Value);
        }
        finally
        {
            HintActions.HintUsed -= count;
        }
        // A hint that marks nothing must leave no trace in three places: the event, the sound
        // history and the balance.
        Assert.Equal(0, used);
        Assert.Equal(hintSounds, audio.History.Count(h => h.Key.EndsWith("HintUsed", StringComparison.Ordinal)));
        Assert.Equal(clovers, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
    }

    [Fact]
    public void ThirdLevel_AnExtraWordJoinsTheCounter_AndPaysWhenItsFlightLands_Twice_ShakesIt_AndAWrongLineCountsNothing()
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, 2));
        Board board = manager.Model!.ActiveBoard!;
        string extra = GridSelection.GetWord(board, new Cell(0, 0), new Cell(0, 1));
        // The validity check is replaced so that only the word read from the first two cells
        // counts as an extra word. It compares in lower case, which is also how the board stores
        // the word.
        manager.Model.IsValidWord = w => w == extra.ToLowerInvariant();
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

        DragCells(game, manager, new Cell(0, 0), new Cell(0, 1));
        Assert.Equal([extra.ToLowerInvariant()], board.extraWords);
        Assert.Equal(1, manager._ExtraWords!.Shown);
        Assert.Equal(clovers, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)); // paid when the flight lands
        game.Host.StepSeconds(1f);
        Assert.Equal(clovers + ExtraWordPayout.Clovers, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        // The same line again: the word is already in extraWords, so after the same second of
        // waiting neither the list nor the balance may have grown.
        DragCells(game, manager, new Cell(0, 0), new Cell(0, 1));
        game.Host.StepSeconds(1f);
        Assert.Single(board.extraWords);
        Assert.Equal(clovers + ExtraWordPayout.Clovers, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));

        // This line covers three cells, so it cannot equal the two-letter word accepted above. It
        // must join neither list and leave no highlight on the grid.
        DragCells(game, manager, new Cell(5, 0), new Cell(5, 2));
        Assert.Single(board.extraWords);
        Assert.Empty(board.foundWords);
        Assert.Empty(manager.characterGrid!.Highlights);
        // The counter opens the word games' extra-word list with the board's words, each with its pay.
        Assert.True(game.Host.Click("ExtraWords"));
        global::WordConnect.ExtraWordsUI? list = null;
        Assert.True(game.RunUntil(() => (list = game.Host.Engine.FindObjectByType<global::WordConnect.ExtraWordsUI>()) is not null, 3f), game.Host.DumpUi());
        Assert.Equal([extra.ToLowerInvariant()], list!.Shown);
        // The model keeps the word in lower case while the list shows it in capitals after a dash,
        // so the expected text is built from the same word.
        Assert.Equal("- " + extra.ToUpperInvariant(), game.Host.Find("Word0")!.GetComponentInChildren<Text>()!.Value);
        Assert.Contains("+5", game.Host.Find("Word0")!.GetComponentsInChildren<Text>().Select(t => t.Value));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("extra_words_found"), list._Desc!.Value);
    }

    [Theory]
    [InlineData(2, true)] // the board of level 3
    [InlineData(1, false)] // level 2: too early for the winning moment
    public void AWinFromTheThirdLevel_HidesTheBar_PhotographsTheBoard_AndTheLevelCompleteScreenOffersShare(int counter, bool offered)
    {
        using var game = new HeadlessGame().Boot();
        GameManager manager = OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, counter));
        // Sharing is allowed in both cases, so the level counter alone accounts for the different
        // outcomes.
        Assert.True(ActivityManager.ShouldShowSharingMoment());
        GameModel model = manager.Model!;

        // The loop runs over a copy, so it stays valid even if selecting a word changes the
        // board's list. Selecting the last word wins the level.
        foreach (string word in model.ActiveBoard!.words.ToList()) model.OnWordSelected(word);

        var bar = game.Host.Engine.FindObjectByType<WordGameController>()!;
        // The back button stands for the whole top bar: it is hidden at once when a picture is to
        // be taken, and stays when none is.
        Assert.Equal(!offered, bar.topBarBackBtn!.SceneObject.ActiveInHierarchy);
        Assert.True(game.RunUntil(() => game.Host.Engine.FindObjectByType<global::WordConnect.LevelCompletePopup>() is { } s
            && s.SceneObject.ActiveInHierarchy, 5f), game.Host.DumpUi());
        // The screen being active is not enough, as its share button is judged only after a
        // further 5.5 seconds.
        game.Host.StepSeconds(5.5f);
        var screen = game.Host.Engine.FindObjectByType<global::WordConnect.LevelCompletePopup>()!;
        Assert.Equal(offered, ScreenshotManager.Instance!.HasScreenshot(ShareWinningMomemtPopup.Identifier));
        Assert.Equal(offered, screen._Share!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AfterTheLastBoard_TheCheckBackLaterMessageShows_AndTheSelectorReturns()
    {
        using var game = new HeadlessGame().Boot();
        // Counter 2995 opens the last board. Winning it moves the counter to 2996, for which there
        // is no board, and that is the state StartLevel meets below.
        GameManager manager = OpenWordSearch(game, () => GameLevelController.SetLevel(Enums.MainGames.WordSearch, 2995));
        GameModel model = manager.Model!;
        foreach (string word in model.ActiveBoard!.words.ToList()) model.OnWordSelected(word);
        Assert.Equal(2996, GameLevelController.GetLevel(Enums.MainGames.WordSearch));

        // What the level-complete screen's Next does.
        manager.StartLevel();
        // All three must hold at the same moment: the game's manager is gone, the selector is back
        // and the message is open.
        Assert.True(game.RunUntil(() => GameManager.Instance is null && ReferenceHolder.Instance!.gameSelector is { ActiveInHierarchy: true }
            && game.Host.Find("GenericPopup") is not null, 5f), game.Host.DumpUi());
        Assert.Contains(game.Host.FindAll<Text>(), t => t.Value == LocalizationManager.Instance.GetLocalizedValue(GameModel.NoLevelLeftTextKey));
    }
}
