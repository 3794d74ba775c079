/*
 * Checks how selected letters are judged as a board word, an extra word or a miss, and what a find
 * changes. OnWordSelected returns the matched word with a reversed flag, while JudgeSelection
 * returns a verdict that also covers extra words and level completion. Each test builds a scope
 * with one board per level index, sets the guide step where it matters, starts the level and then
 * sends selections. Finds collect on the active board, so the order of selections affects later
 * verdicts.
 */
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class JudgingTests
{
    /// <summary>
    /// A palindrome such as EYE is reported as reversed, so the flag alone does not tell which way
    /// the player dragged.
    /// </summary>
    [Theory]
    [InlineData("CAT", "CAT", false)]
    [InlineData("TAC", "CAT", true)]
    [InlineData("EYE", "EYE", true)]
    [InlineData("NOON", "NOON", true)]
    [InlineData("WOC", "COW", true)]
    [InlineData("CA", null, false)]
    [InlineData("", null, false)]
    public void A_selection_finds_the_first_unfound_word_it_spells_either_way(string selected, string? word, bool reversed)
    {
        using var s = new WordSearchScope(5, Boards.Farm());
        Assert.Equal(LevelStart.Started, s.Game.StartLevel(0));
        Assert.Equal((word, reversed), s.Game.OnWordSelected(selected));
        Assert.Equal(word is not null, word is not null && s.Game.ActiveBoard!.foundWords.Contains(word));
        Assert.Equal((null, false), s.Game.OnWordSelected(word ?? "ZZZ")); // found words are not found twice
    }

    /// <summary>
    /// PACECI read backwards is ICECAP, which equals ICE CAP once the space is ignored. The result
    /// returns the board's own spelling, space included.
    /// </summary>
    [Fact]
    public void A_board_word_written_with_spaces_matches_the_selection_without_them()
    {
        using var s = new WordSearchScope(5, Boards.Make(["ICECAP"], ("ICE CAP", 0, 0, 0, 1)));
        s.Game.StartLevel(0);
        Assert.Equal(("ICE CAP", true), s.Game.OnWordSelected("PACECI"));
    }

    [Theory]
    [InlineData(0, "COW", false)] // only the first unfound word counts while the guide runs
    [InlineData(0, "CAT", true)]
    [InlineData(3, "COW", true)]
    public void On_the_first_level_the_guide_takes_only_the_first_unfound_word(int guideStep, string selected, bool found)
    {
        using var s = new WordSearchScope(0, Boards.Farm());
        GuideStep.Write(s.Prefs, guideStep);
        s.Game.StartLevel();
        // The flag is still true at step 3, where COW is accepted. So the guide step, not
        // isInFute, decides whether other words count.
        Assert.True(s.Game.isInFute);
        (string? word, _) = s.Game.OnWordSelected(selected);
        Assert.Equal(found, word is not null);
        Assert.Equal(found, s.Game.ActiveBoard!.foundWords.Contains(selected));
    }

    [Fact]
    public void Finding_the_last_word_of_index_4_completes_the_level_showing_5_and_clears_the_board()
    {
        // Six boards, so that index 5 exists once index 4 is completed. Farm differs from the
        // others by its four words, which shows which board came next.
        using var s = new WordSearchScope(4, Boards.Two(), Boards.Two(), Boards.Two(), Boards.Two(), Boards.Two(), Boards.Farm());
        int? shown = null;
        s.Game.LevelCompleted += n => shown = n;
        s.Game.StartLevel();
        Assert.Equal(SelectionVerdict.Found, s.Game.JudgeSelection("RED").Verdict);
        Assert.Null(shown);
        SelectionResult last = s.Game.JudgeSelection("YKS");
        Assert.Equal(new SelectionResult(SelectionVerdict.Found, "SKY", true, CompletedLevel: true), last);
        Assert.Equal(5, shown);
        Assert.Equal(5, s.Counter);
        Assert.Null(s.Game.BoardsInProgress);
        // A finished board must leave the save as well, or a restart would bring it back.
        Assert.DoesNotContain("board", s.Game.Save()!.AsObject().Select(p => p.Key));

        Assert.Equal(LevelStart.Started, s.Game.StartLevel());
        Assert.Equal(4, s.Game.ActiveBoard!.words.Count); // the next file, Farm
    }

    [Fact]
    public void Garden_words_raise_their_stat_while_the_activity_runs()
    {
        // Two words, so that finding CAT does not complete the level before JAM is tried.
        using var s = new WordSearchScope(3, Boards.Make(["CATJAM"], ("CAT", 0, 0, 0, 1), ("JAM", 0, 3, 0, 1)));
        s.Game.GardenActivity = new ActivityData { steps = [new ActivityStep()] };
        s.Game.StartLevel(0);
        s.Game.OnWordSelected("CAT");
        // With its only step completed the activity no longer counts finds, so JAM leaves the stat
        // at 1.
        s.Game.GardenActivity.steps[0].isCompleted = true;
        s.Game.OnWordSelected("JAM");
        Assert.Equal(1, s.Profile._GameTracker.GetStatValue(StatType.GardenWordsFound));
    }

    /// <summary>
    /// On counter 0 even a valid word is wrong, although the guide step is 3. Counter 1 accepts it
    /// without storing it on the board, and counter 2 stores it.
    /// </summary>
    [Theory]
    [InlineData(1, "tax", SelectionVerdict.Extra, false)] // the second level: only the completed words hear of it
    [InlineData(2, "tax", SelectionVerdict.Extra, true)]
    [InlineData(0, "tax", SelectionVerdict.Wrong, false)]
    [InlineData(2, "xxx", SelectionVerdict.Wrong, false)]
    public void Extra_words_count_on_the_board_from_the_third_level(int counter, string text, SelectionVerdict verdict, bool counted)
    {
        using var s = new WordSearchScope(counter, Boards.Farm(), Boards.Farm(), Boards.Farm());
        GuideStep.Write(s.Prefs, 3);
        s.ValidWords.Add("tax");
        s.Game.StartLevel();
        SelectionResult r = s.Game.JudgeSelection(text.ToUpperInvariant());
        Assert.Equal(verdict, r.Verdict);
        Assert.Equal(counted, r.CountedOnBoard);
        Assert.Equal(counted ? ["tax"] : [], s.Game.ActiveBoard!.extraWords);
        Assert.Equal(verdict == SelectionVerdict.Extra, Config.Dictionary.completedWords.Contains("tax"));
        // A repeat is recognised from the board's own list. On counter 1 nothing was stored there,
        // so the same word is judged Extra again.
        if (verdict == SelectionVerdict.Extra)
            Assert.Equal(counted ? SelectionVerdict.AlreadyFound : SelectionVerdict.Extra, s.Game.JudgeSelection("TAX").Verdict);
    }
}
