/*
 * Checks how hints are priced, paid for, applied and taught in word connect. The play tests open a
 * scope over one two-word level, set its clovers, start the level and drive HintActions, then read
 * the hint flags in the level's save data and the clovers left. StartLevel has to come before a
 * hint can act, because without a current level the hint is ignored. The later tests ask HintTable
 * directly for prices, unlock levels, button states and lessons.
 */
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class HintTests
{
    // CATS across row 0, SAT down column 3 from CATS' S, on a 3 x 4 board.
    private static readonly string TwoWords = LevelFiles.Json("h", "CATS", 3, 4, ("CATS", false, 0, 0), ("SAT", true, 0, 3));

    [Fact]
    public void A_single_hint_reveals_the_lowest_hint_index_earliest_word_first_and_is_paid()
    {
        // The 1000 clovers pay for the four hints at 100 each and leave 600 to check at the end.
        using var scope = new WordConnectScope(TwoWords);
        scope.Clovers = 1000;
        var hints = new HintActions(scope.Game, new GameRandom(3));
        ActiveLevel active = scope.Game.StartLevel(0)!;
        WordData sat = active.levelData.GetLevelWordData("SAT")!, cats = active.levelData.GetLevelWordData("CATS")!;

        // SAT sorts first and wins ties: its S; then CATS' C (index 0 beats SAT's 1); then SAT's A (a tie at 1).
        for (int i = 0; i < 3; i++) Assert.Equal(HintOutcome.Revealed, hints.ShowHint(0));
        Assert.Equal(new[] { true, true, false }, active.levelSaveData.hintIndicesUsed["SAT"]);
        // The first hint showed the S that both words share, yet only SAT's flag was set: CATS'
        // index 3 stays false, so a flag belongs to the word the hint picked, not to the cell.
        Assert.Equal(new[] { true, false, false, false }, active.levelSaveData.hintIndicesUsed["CATS"]);
        Assert.Equal((2, 1), (HintActions.GetHintIndex(active, sat), HintActions.GetHintIndex(active, cats)));

        // SAT's next index is 2 and CATS' is 1, so the lower one wins and this fourth hint goes to
        // CATS' A even though SAT sorts first.
        hints.ShowHint(0);
        Assert.True(active.levelSaveData.hintIndicesUsed["CATS"][1]);
        Assert.Equal(1000 - 4 * 100, scope.Clovers);
    }

    [Fact]
    public void Hints_ask_for_clovers_first_and_a_non_zero_cost_does_nothing()
    {
        using var scope = new WordConnectScope(TwoWords);
        // One clover short of the cheapest hint, so all three kinds must answer NeedsClovers and
        // leave the balance alone.
        scope.Clovers = 99;
        var hints = new HintActions(scope.Game);
        // No level has been started yet, and that is checked ahead of the clovers: the answer is
        // Ignored, not NeedsClovers.
        Assert.Equal(HintOutcome.Ignored, hints.ShowHint(0));
        scope.Game.StartLevel(0);

        Assert.Equal(HintOutcome.NeedsClovers, hints.ShowHint(0));
        Assert.Equal(HintOutcome.NeedsClovers, hints.ShowMultiHint(0));
        Assert.Equal(HintOutcome.NeedsClovers, hints.TogglePlayerSelectingHint(0));
        Assert.Equal(HintOutcome.Ignored, hints.ShowHint(1));
        Assert.Equal(99, scope.Clovers);
        Assert.All(scope.Game.CurrentActiveLevel!.levelSaveData.hintIndicesUsed.Values, f => Assert.DoesNotContain(true, f));
    }

    [Fact]
    public void A_multi_hint_on_the_last_hidden_letters_completes_the_words_and_the_level()
    {
        // The 300 clovers are exactly one multi hint. Only two letters are still hidden when it is
        // used, and the full price is still taken, leaving 0.
        using var scope = new WordConnectScope(TwoWords);
        scope.Clovers = 300;
        var hints = new HintActions(scope.Game, new GameRandom(1));
        int completions = 0, used = 0;
        scope.Game.LevelCompleted += _ => completions++;
        HintActions.HintUsed += () => used++;
        scope.Game.StartLevel(0);
        scope.Game.OnWordSelected("CATS"); // leaves SAT's A and T

        Assert.Equal(HintOutcome.Revealed, hints.ShowMultiHint(0));

        Assert.Equal(1, completions);
        // One use is reported for the whole multi hint, although it reveals two letters.
        Assert.Equal(1, used);
        Assert.Equal(0, scope.Clovers);
    }

    [Fact]
    public void A_bullseye_charges_on_a_tap_on_a_hidden_tile_only()
    {
        // Exactly one bullseye at 200. Switching the selection on takes nothing; the two failed
        // taps below leave it on and the balance whole, and the tap that reveals a letter both
        // charges and ends it.
        using var scope = new WordConnectScope(TwoWords);
        scope.Clovers = 200;
        var hints = new HintActions(scope.Game);
        ActiveLevel active = scope.Game.StartLevel(0)!;
        scope.Game.OnWordSelected("CATS");
        Assert.Equal(HintOutcome.Selecting, hints.TogglePlayerSelectingHint(0));

        Assert.False(hints.OnWordGridCellClicked(0, 1)); // CATS' A, shown
        Assert.False(hints.OnWordGridCellClicked(2, 0)); // no tile
        Assert.True(hints.PlayerSelectingHint);
        Assert.Equal(200, scope.Clovers);

        Assert.True(hints.OnWordGridCellClicked(2, 3)); // SAT's T
        Assert.False(hints.PlayerSelectingHint);
        Assert.Equal(0, scope.Clovers);
        // SAT's S is already on the board through CATS, but its flag stays false because no hint
        // revealed it.
        Assert.Equal(new[] { false, false, true }, active.levelSaveData.hintIndicesUsed["SAT"]);
    }

    /// <summary>
    /// Multi and bullseye trade places between the two games: word puzzles sell multi at 300 from
    /// level 49 and bullseye at 200 from 21, word search the other way round.
    /// </summary>
    [Theory]
    [InlineData(Enums.MainGames.WordPuzzles, Enums.Hint.Single, 100, 2)]
    [InlineData(Enums.MainGames.WordPuzzles, Enums.Hint.Multi, 300, 49)]
    [InlineData(Enums.MainGames.WordPuzzles, Enums.Hint.Bullseye, 200, 21)]
    [InlineData(Enums.MainGames.WordSearch, Enums.Hint.Single, 100, 2)]
    [InlineData(Enums.MainGames.WordSearch, Enums.Hint.Multi, 200, 21)]
    [InlineData(Enums.MainGames.WordSearch, Enums.Hint.Bullseye, 300, 49)]
    public void Prices_and_unlock_levels_come_from_the_remote_settings(Enums.MainGames game, Enums.Hint hint, int price, int unlock)
    {
        using var scope = new Core.CoreScope();
        Assert.Equal((price, unlock), (HintTable.Price(game, hint), HintTable.UnlockLevel(game, hint)));
    }

    [Theory]
    [InlineData(1, false, HintButtonState.Hidden)]
    [InlineData(2, false, HintButtonState.Price)]
    [InlineData(2, true, HintButtonState.Hidden)]
    [InlineData(20, false, HintButtonState.Locked)]
    [InlineData(21, false, HintButtonState.Price)]
    public void The_bullseye_button_by_level(int level, bool inFute, HintButtonState expected)
    {
        using var scope = new Core.CoreScope();
        // The level 2 rows test the single hint at its own unlock level; the other rows test
        // bullseye, which is hidden at 1, locked at 20 and priced from 21. The inFute flag hides a
        // button that would otherwise show its price.
        var hint = level == 2 ? Enums.Hint.Single : Enums.Hint.Bullseye;
        Assert.Equal(expected, HintTable.ButtonState(Enums.MainGames.WordPuzzles, hint, level, inFute));
    }

    [Fact]
    public void Each_lesson_opens_on_its_level_and_gifts_its_price_once()
    {
        using var scope = new WordConnectScope(TwoWords);
        // A lesson is offered when the level is the hint's unlock level and the second argument is
        // one below it, as in 2 and 1. Progress already made in the level, or a second argument of
        // 2, gives null.
        Assert.Equal(Enums.Hint.Single, HintTable.TutorialFor(2, 1, levelHasProgress: false));
        Assert.Null(HintTable.TutorialFor(2, 1, levelHasProgress: true));
        Assert.Null(HintTable.TutorialFor(2, 2, levelHasProgress: false));
        Assert.Equal(Enums.Hint.Bullseye, HintTable.TutorialFor(21, 20, false));
        Assert.Equal(Enums.Hint.Multi, HintTable.TutorialFor(49, 48, false));

        Assert.Equal(100, HintTable.GrantTutorialGift(Enums.Hint.Single));
        // The gift equals the hint's price and is paid once, so a repeat returns 0 and the balance
        // stays at 100.
        Assert.Equal(0, HintTable.GrantTutorialGift(Enums.Hint.Single));
        Assert.Equal(100, scope.Clovers);
        Assert.True(scope.Profile.wordpuzzleTutClover);
    }
}
