/*
 * Checks what each hint costs, marks and reports, and when lessons, buttons and top bar items
 * appear. The hint tests start from Rig, which sets up a scope, starts the level and returns a
 * HintActions working on that scope's game. They then set the clover balance, call a hint and read
 * the outcome, the balance, the board's highlights and the recorded uses. The later tests mostly
 * call SearchHints and TopBarLayout directly, passing the counter or level and the guide flag as
 * arguments.
 */
using Pello.Platform.Core;
using Services.RemoteConfig;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class HintTests
{
    /// <summary>
    /// The caller receives a level already in play and must dispose the returned scope, which is
    /// why each user follows the call with a using declaration.
    /// </summary>
    private static (WordSearchScope Scope, HintActions Hints, List<string> Used) Rig(int counter, Board board)
    {
        // The counter is a zero-based board index, so counter + 1 entries are needed to reach it:
        // Rig(3, board) fills indexes 0 to 3, all with the same Board instance.
        var boards = Enumerable.Range(0, counter + 1).Select(_ => board).ToArray();
        var s = new WordSearchScope(counter, boards);
        // Written before StartLevel so that the guide is already at step 3 when the level begins.
        GuideStep.Write(s.Prefs, 3);
        s.Game.StartLevel();
        var used = new List<string>();
        // HintUsed is a static event, so the list is not tied to the HintActions returned below.
        HintActions.HintUsed += () => used.Add("used");
        return (s, new HintActions(s.Game, new GameRandom(3)), used);
    }

    /// <summary>
    /// The price is 100. A balance of exactly 100 is enough and ends at 0, while 99 is refused and
    /// left untouched.
    /// </summary>
    [Theory]
    [InlineData(100, HintOutcome.Revealed, 0)]
    [InlineData(99, HintOutcome.NeedsClovers, 99)]
    public void The_single_hint_is_bought_only_with_enough_clovers(int clovers, HintOutcome outcome, int after)
    {
        var (s, hints, used) = Rig(3, Boards.Farm());
        using var _ = s;
        s.Clovers = clovers;
        Assert.Equal(outcome, hints.HintFirstLetter(0));
        Assert.Equal(after, s.Clovers);
        Assert.Equal(outcome == HintOutcome.Revealed ? 1 : 0, used.Count);
        Assert.Equal(outcome == HintOutcome.Revealed ? 1 : 0, s.Game.ActiveBoard!.highlightedLetters.Count);
        // Argument 1 is ignored in both rows, whether or not the hint before it succeeded.
        // HintTwoRandom, by contrast, accepts 1 as a free use.
        Assert.Equal(HintOutcome.Ignored, hints.HintFirstLetter(1));
    }

    [Fact]
    public void The_first_letter_walk_marks_the_next_word_and_says_so_when_nothing_is_left()
    {
        var (s, hints, used) = Rig(3, Boards.Two());
        using var _ = s;
        s.Clovers = 1000;
        var marked = new List<(Cell, string)>();
        hints.LetterMarked += (c, w) => marked.Add((c, w));

        Assert.Equal(HintOutcome.Revealed, hints.HintFirstLetter(0));
        Assert.Equal((new Cell(0, 0), "RED"), marked[0]);
        // With RED found, SKY is the only word left whose first letter can still be marked.
        s.Game.OnWordSelected("RED");
        Assert.True(LetterHints.CanDoWordHintFirstLetter(s.Game.ActiveBoard!));
        Assert.Equal(HintOutcome.Revealed, hints.ShowHintAd());
        Assert.Equal((new Cell(0, 4), "SKY"), marked[1]);

        // The one word left already shows its first letter: neither the button nor the ad may promise another.
        Assert.False(LetterHints.CanDoWordHintFirstLetter(s.Game.ActiveBoard!));
        Assert.Equal(HintOutcome.AllHighlighted, hints.HintFirstLetter(0));
        Assert.Equal(HintOutcome.AllHighlighted, hints.ShowHintAd());
        // Only the first press was paid for: 1000 - 100 = 900. The ad's reveal and both refusals
        // cost nothing, and the ad does not raise HintUsed either, so one use is recorded.
        Assert.Equal(900, s.Clovers);
        Assert.Single(used);
    }

    [Fact]
    public void The_multi_hint_in_cost_mode_1_reveals_two_letters_for_nothing()
    {
        var (s, hints, used) = Rig(25, Boards.Farm());
        using var _ = s;
        s.Clovers = 0;
        Assert.Equal(HintOutcome.Revealed, hints.HintTwoRandom(1));
        Board b = s.Game.ActiveBoard!;
        Assert.Equal(2, b.highlightedLetters.Count);
        // Each highlight is keyed by its cell and names its word, and that cell has to lie on the
        // word's own placement.
        Assert.All(b.highlightedLetters, h => Assert.Contains(h.Key, b.PlacementOf(h.Value.Word)!.Cells()));
        Assert.Equal(0, s.Clovers);
        // The same hint in mode 0 needs clovers, so with a balance of 0 it is refused and adds no
        // second use.
        Assert.Equal(HintOutcome.NeedsClovers, hints.HintTwoRandom(0));
        Assert.Single(used);
    }

    [Fact]
    public void A_multi_hint_on_a_word_with_one_hidden_letter_finds_the_word()
    {
        var (s, hints, _) = Rig(25, Boards.Two());
        using var __ = s;
        Board b = s.Game.ActiveBoard!;
        s.Game.OnWordSelected("RED");
        // Two of SKY's three letters are marked by hand, which leaves one cell for both draws to
        // land on.
        b.highlightedLetters[new Cell(0, 4)] = new Board.HighlightData("SKY");
        b.highlightedLetters[new Cell(1, 4)] = new Board.HighlightData("SKY");
        // Nullable, so that an event that never fires cannot be mistaken for a level number.
        int? completed = null;
        s.Game.LevelCompleted += n => completed = n;
        var revealed = new List<string>();
        hints.WordRevealed += revealed.Add;

        hints.HintTwoRandom(1);
        Assert.Equal(["SKY"], revealed); // drawn twice, shown once
        // The event carries the counter after the advance: 25 + 1 = 26.
        Assert.Equal(26, completed);
    }

    [Fact]
    public void A_multi_hint_with_every_letter_left_already_marked_takes_nothing()
    {
        var (s, hints, used) = Rig(25, Boards.Two());
        using var _ = s;
        Board b = s.Game.ActiveBoard!;
        s.Game.OnWordSelected("RED");
        foreach (Cell c in b.PlacementOf("SKY")!.Cells()) b.highlightedLetters[c] = new Board.HighlightData("SKY");
        // 500 covers the multi hint's price, so the Ignored result comes from having no letter to
        // reveal and not from the balance.
        s.Clovers = 500;
        Assert.Equal(HintOutcome.Ignored, hints.HintTwoRandom(0));
        Assert.Equal(500, s.Clovers);
        Assert.Empty(used);
        // Marks are grouped by whether their word is found. SKY's three are pending here, and once
        // SKY is selected the same three count as marks of a found word.
        Assert.Equal(3, LetterHints.Pending(b).Count());
        s.Game.OnWordSelected("SKY");
        Assert.Equal(3, LetterHints.OfFoundWords(b).Count());
    }

    [Fact]
    public void The_bullseye_finds_the_last_word_and_completes_the_level_as_a_drag_would()
    {
        var (s, hints, used) = Rig(60, Boards.Two());
        using var _ = s;
        s.Game.OnWordSelected("RED");
        int? completed = null;
        s.Game.LevelCompleted += n => completed = n;
        // Exactly the bullseye's price, so the balance ends at 0.
        s.Clovers = 300;

        Assert.Equal(HintOutcome.Revealed, hints.HintHighlightWord(0));
        Assert.Equal(61, completed);
        Assert.Equal(61, s.Counter);
        Assert.Null(s.Game.BoardsInProgress);
        Assert.Equal(0, s.Clovers);
        Assert.Single(used);
        Assert.Equal(HintOutcome.Ignored, hints.HintHighlightWord(1)); // nothing left to find
    }

    /// <summary>
    /// Lessons belong to counters 1, 20 and 48 alone. Counter 2 has none although the single hint
    /// is already unlocked there, and the guided first level has none either.
    /// </summary>
    [Theory]
    [InlineData(1, false, Enums.Hint.Single)]
    [InlineData(20, false, Enums.Hint.Multi)]
    [InlineData(48, false, Enums.Hint.Bullseye)]
    [InlineData(2, false, null)]
    [InlineData(0, true, null)]
    public void A_fresh_board_at_an_unlock_level_teaches_that_hint(int counter, bool inFute, Enums.Hint? lesson)
    {
        Assert.Equal(lesson, SearchHints.LessonFor(Boards.Farm(), counter, inFute));
        Board played = Boards.Farm();
        // One found word means the board is no longer fresh, so even an unlock level gives no
        // lesson.
        played.foundWords.Add("CAT");
        Assert.Null(SearchHints.LessonFor(played, counter, inFute));
    }

    [Fact]
    public void Each_lesson_gives_its_price_once_per_profile()
    {
        using var s = new WordSearchScope(1, Boards.Farm());
        s.Clovers = 0;
        // Select is lazy, so the gifts are granted while Assert.Equal walks the sequence. The
        // balance can only be checked after this line.
        Assert.Equal([100, 200, 300], new[] { Enums.Hint.Single, Enums.Hint.Multi, Enums.Hint.Bullseye }.Select(SearchHints.GrantLessonGift));
        Assert.Equal(600, s.Clovers);
        Assert.True(s.Profile.wordsearchTutClover && s.Profile.wordsearchTutClover1 && s.Profile.wordsearchTutClover2);
        // Each hint has its own flag in the profile. Once it is set, the gift is 0 and the balance
        // stays as it is.
        Assert.Equal(0, SearchHints.GrantLessonGift(Enums.Hint.Single));
        // The text numbers do not follow the order of the hints: Multi uses 3 and Bullseye uses 2.
        Assert.Equal(("word_search_tut_1_hint", "word_search_tut_3_hint", "word_search_tut_2_hint"),
            (SearchHints.LessonTextKey(Enums.Hint.Single), SearchHints.LessonTextKey(Enums.Hint.Multi), SearchHints.LessonTextKey(Enums.Hint.Bullseye)));
    }

    /// <summary>
    /// Levels here run one above the lesson counters: Multi is taught at counter 20 and shows its
    /// price from level 21. The single hint is hidden before its unlock, where the other two show
    /// as locked.
    /// </summary>
    [Theory]
    [InlineData(Enums.Hint.Single, 1, false, HintButtonState.Hidden)]
    [InlineData(Enums.Hint.Single, 2, false, HintButtonState.Price)]
    [InlineData(Enums.Hint.Single, 2, true, HintButtonState.Hidden)]
    [InlineData(Enums.Hint.Multi, 20, false, HintButtonState.Locked)]
    [InlineData(Enums.Hint.Multi, 21, false, HintButtonState.Price)]
    [InlineData(Enums.Hint.Bullseye, 48, false, HintButtonState.Locked)]
    [InlineData(Enums.Hint.Bullseye, 49, false, HintButtonState.Price)]
    public void Price_buttons_show_from_the_unlock_level_never_on_level_1_or_in_guide_mode(Enums.Hint hint, int level, bool inFute, HintButtonState state)
    {
        using var s = new WordSearchScope(0, Boards.Farm());
        Assert.Equal(state, SearchHints.Button(hint, level, inFute));
    }

    [Fact]
    public void Remote_prices_below_0_and_reveal_counts_below_1_read_as_the_built_in_values()
    {
        using var s = new WordSearchScope(0, Boards.Farm());
        RemoteConfigValues.SingleHintSilverNoteCost = -1;
        RemoteConfigValues.BullseyeHintWordSearchSilverNoteCost = 0;
        RemoteConfigValues.MultiHintRevealWordSearchNumber = 0;
        // The two limits differ. A price of 0 is valid and means free, so only -1 falls back to
        // 100, while a reveal count of 0 already falls back to 2.
        Assert.Equal((100, 0, 2), (SearchHints.Price(Enums.Hint.Single), SearchHints.Price(Enums.Hint.Bullseye), SearchHints.RevealCount));
        RemoteConfigValues.MultiHintRevealWordSearchNumber = 3;
        Assert.Equal(3, SearchHints.RevealCount);
    }

    /// <summary>
    /// Being guided and being on counter 0 are separate inputs. Only both together strip the bar
    /// down to Back; the guide on counter 1 hides just the dictionary and extra words, and counter
    /// 0 without the guide shows everything.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, false, false, false, false)]
    [InlineData(true, 1, true, false, true, false, true)]
    [InlineData(false, 0, true, true, true, true, true)]
    public void The_first_level_shows_only_the_back_button(bool inFute, int counter, bool settings, bool dictionary, bool coins, bool extra, bool hints)
    {
        Assert.Equal(new TopBarLayout(true, settings, dictionary, coins, extra, hints), TopBarLayout.For(inFute, counter));
    }
}
