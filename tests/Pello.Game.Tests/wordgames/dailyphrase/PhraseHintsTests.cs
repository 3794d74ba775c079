/*
 * Checks the hints of the phrase game: what each one costs, which letters it reveals, when its
 * button shows, and the one-off lesson that hands out clovers. Tests build a `PhraseScope` over a
 * four-phrase table, act through `scope.Hints`, and read the result back from the puzzle's tiles,
 * the clover balance and the recorded analytics events. The counter picks the phrase by zero-based
 * line, so counter 2 plays "Hello world" and is reported as level 3. Hints press letters on the
 * same puzzle the player uses, so they share its progress and its win.
 */
using Services.RemoteConfig;
using WordConnect;

namespace Pello.Game.Tests.WordGames.DailyPhrase;

public class PhraseHintsTests
{
    private static readonly string Table = PhraseScope.TableOf("Home is best", "Banana bread", "Hello world", "Go");

    /// <summary>
    /// Clovers are set after the phrase starts because starting at counter 1 can itself give
    /// clovers. Setting the balance last makes it exactly the number the test asked for.
    /// </summary>
    private static PhraseScope Playing(int counter, int clovers)
    {
        var scope = new PhraseScope(Table, counter);
        scope.Puzzle.StartCurrentPhrase();
        scope.Clovers = clovers;
        return scope;
    }

    /// <summary>
    /// The missing letters of HELLOWORLD in order are D, E, H, L, O, R, W, so the paid hint gives D
    /// and the next one E. The paid hint takes 100 from 250, while the ad hint needs no clovers.
    /// </summary>
    [Fact]
    public void The_single_hint_reveals_the_alphabetically_first_missing_letter_as_pressed()
    {
        using var scope = Playing(2, 250);

        Assert.Equal(HintOutcome.Revealed, scope.Hints.HintCost());
        Assert.Equal("_________D", scope.Shown);
        Assert.Equal(150, scope.Clovers);
        scope.Hints.HintAd();
        Assert.True(scope.Puzzle.IsKeyUsed('E'));
        Assert.Equal(["D", "E"], scope.Puzzle.Progress!.lettersPressed);
        Assert.Equal(["cost", "ad"], scope.Events(PhraseEvents.HintEvent).Select(e => (string)e.Parameters["type"]!));
        Assert.All(scope.Events(PhraseEvents.HintEvent), e => Assert.Equal(3, e.Parameters["phrase_level"]));
    }

    /// <summary>
    /// The first multi hint reveals D, E and H for 300, leaving 400 of 700. "Go" then has just two
    /// letters to give, yet the full 300 is taken and 100 remain. Once the phrase is won, a further
    /// call is ignored.
    /// </summary>
    [Fact]
    public void The_multi_hint_reveals_three_letters_and_stops_at_the_win()
    {
        using var scope = Playing(2, 700);
        Assert.Equal(HintOutcome.Revealed, scope.Hints.MultiHintCost());
        Assert.Equal("HE_______D", scope.Shown);

        scope.Counter = 3;
        scope.Puzzle.StartCurrentPhrase();
        Assert.Equal(HintOutcome.Revealed, scope.Hints.MultiHintCost());
        Assert.True(scope.Puzzle.Won);
        Assert.Equal(100, scope.Clovers);
        Assert.Equal(HintOutcome.Ignored, scope.Hints.MultiHintCost());
    }

    /// <summary>
    /// 299 is one short of the multi price of 300. The single hint still works and leaves 199,
    /// which is one short of the bullseye's 200. One pressed letter at the end proves that the
    /// refused calls revealed nothing.
    /// </summary>
    [Fact]
    public void Too_few_clovers_change_nothing()
    {
        using var scope = Playing(2, 299);

        Assert.Equal(HintOutcome.NeedsClovers, scope.Hints.MultiHintCost());
        Assert.Equal(HintOutcome.Revealed, scope.Hints.HintCost());
        Assert.Equal(HintOutcome.NeedsClovers, scope.Hints.TogglePlayerSelectingHint(PhraseHints.PaidMode));
        Assert.Equal((199, 1), (scope.Clovers, scope.Puzzle.Progress!.lettersPressed.Count));
    }

    /// <summary>
    /// In HELLOWORLD, L sits at 2, 3 and 8 and O at 4 and 6, which leaves tiles 0, 1, 5, 7 and 9 on
    /// offer. Tapping tile 2 is ignored because it is already revealed, and the selection stays
    /// open for the next tap.
    /// </summary>
    [Fact]
    public void The_bullseye_offers_the_hidden_tiles_and_takes_its_price_on_the_tap()
    {
        using var scope = Playing(2, 200);
        scope.Press("LO");
        var switches = new List<bool>();
        scope.Hints.SelectingChanged += switches.Add;

        Assert.Equal(HintOutcome.Selecting, scope.Hints.TogglePlayerSelectingHint(PhraseHints.PaidMode));
        Assert.Equal([0, 1, 5, 7, 9], scope.Hints.OfferedTiles);
        Assert.Equal(200, scope.Clovers);
        Assert.Equal(HintOutcome.Ignored, scope.Hints.ChooseTile(2));
        Assert.Equal(HintOutcome.Revealed, scope.Hints.ChooseTile(7));

        Assert.Equal("LOR", new string(scope.Puzzle.Tiles.Where(t => t.Revealed).Select(t => t.Letter).Distinct().ToArray()));
        Assert.Equal((0, false), (scope.Clovers, scope.Hints.PlayerSelectingHint));
        Assert.Equal([true, false], switches);
        Assert.Equal("cost", Assert.Single(scope.Events(PhraseEvents.BullseyeEvent)).Parameters["type"]);

        // The balance is 0 here, so free mode must open without a price check. A second toggle
        // ends the selection, and a mode other than the paid and free ones is ignored.
        Assert.Equal(HintOutcome.Selecting, scope.Hints.TogglePlayerSelectingHint(PhraseHints.FreeMode));
        Assert.Equal(HintOutcome.SelectionEnded, scope.Hints.TogglePlayerSelectingHint(PhraseHints.FreeMode));
        Assert.Equal(HintOutcome.Ignored, scope.Hints.TogglePlayerSelectingHint(2));
    }

    /// <summary>
    /// The rows pin the thresholds: multi shows at word connect 49 or word search 21 but not at 48
    /// and 20, while bullseye shows at word connect 21 or word search 49. Multi shows with 100
    /// clovers although it costs 300, so its button does not depend on being affordable. The ad
    /// button takes the place of the paid single hint when the balance drops to 99.
    /// </summary>
    [Theory]
    // counter, word connect, word search, clovers -> cost, ad, multi, bullseye
    [InlineData(0, 99, 99, 999, false, false, false, false)]
    [InlineData(1, 99, 99, 100, true, false, false, false)]
    [InlineData(2, 0, 0, 99, false, true, false, false)]
    [InlineData(2, 49, 0, 100, true, false, true, true)]
    [InlineData(2, 21, 0, 100, true, false, false, true)]
    [InlineData(2, 0, 21, 100, true, false, true, false)]
    [InlineData(2, 0, 49, 100, true, false, true, true)]
    [InlineData(2, 48, 20, 100, true, false, false, true)]
    public void The_buttons_follow_the_balance_and_the_other_word_games(int counter, int wordConnect, int wordSearch, int clovers,
        bool cost, bool ad, bool multi, bool bullseye)
    {
        using var scope = Playing(counter, clovers);
        GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, wordConnect);
        GameLevelController.SetLevel(Enums.MainGames.WordSearch, wordSearch);

        Assert.Equal(new HintButtons(cost, ad, multi, bullseye), scope.Hints.Buttons());
    }

    [Fact]
    public void The_level_one_lesson_gives_its_clovers_once_and_ends_on_its_tap()
    {
        using var scope = new PhraseScope(Table, counter: 1);

        // The phrase is started twice on purpose: the gift of 100 must not be repeated when the
        // same level is started again.
        scope.Puzzle.StartCurrentPhrase();
        scope.Puzzle.StartCurrentPhrase();
        Assert.Equal(100, scope.Clovers);
        Assert.True(PhraseHints.StartHintLesson());
        Assert.Single(scope.Events(PhraseEvents.HintLessonScreen));
        PhraseHints.CompleteHintLesson();
        Assert.False(PhraseHints.StartHintLesson());
    }

    /// <summary>
    /// Negative configured prices fall back to 100 and 200, so a hint cannot add clovers to the
    /// balance. The charge in `HintCost` goes by the same fallback: 1000 - 100 = 900.
    /// </summary>
    [Fact]
    public void A_price_below_zero_reads_as_the_built_in_one()
    {
        using var scope = Playing(2, 1000);
        RemoteConfigValues.SingleHintSilverNoteCost = -50;
        RemoteConfigValues.BullseyeHintSilverNoteCost = -1;

        Assert.Equal((100, 300, 200), (PhraseHints.Price(Enums.Hint.Single), PhraseHints.Price(Enums.Hint.Multi), PhraseHints.Price(Enums.Hint.Bullseye)));
        scope.Hints.HintCost();
        Assert.Equal(900, scope.Clovers);
    }
}
