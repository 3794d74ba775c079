/*
 * Checks the phrase puzzle from start to end: setting up a phrase, judging pressed letters, and
 * closing with a win or a loss. `StartCurrentPhrase` picks the phrase from the level counter and
 * must come before `CheckLetter`, which otherwise ignores the press. A hit raises `Success` by the
 * number of tiles it reveals, and the phrase is won when that reaches `PhraseLengthToWin`. Misses
 * count towards the loss, except in the lesson at counter 0. The scope counts saves and records
 * events, so the side effects can be checked too.
 */
namespace Pello.Game.Tests.WordGames.DailyPhrase;

public class PhrasePuzzleTests
{
    private static readonly string Table = PhraseScope.TableOf("Home is best", "It's a dog", "Banana bread", "Hello world");

    [Fact]
    public void A_letter_reveals_every_tile_holding_it_and_a_used_key_is_ignored()
    {
        using var scope = new PhraseScope(Table, counter: 2);
        var puzzle = scope.Puzzle;
        var revealed = new List<IReadOnlyList<int>>();
        puzzle.TilesRevealed += revealed.Add;
        Assert.Equal(PuzzleStart.Playing, puzzle.StartCurrentPhrase());

        Assert.Equal(LetterOutcome.Revealed, puzzle.CheckLetter("a"));
        // In BANANABREAD the letter A sits at 1, 3, 5 and 9, so one press adds 4 to `Success`.
        Assert.Equal([1, 3, 5, 9], revealed.Single());
        Assert.Equal(4, puzzle.Success);
        Assert.Equal(LetterOutcome.Ignored, puzzle.CheckLetter("A"));
        Assert.Equal(LetterOutcome.Wrong, puzzle.CheckLetter("z"));
        Assert.Equal(LetterOutcome.Ignored, puzzle.CheckLetter("Z"));

        Assert.Equal((4, 1, 1), (puzzle.Success, puzzle.Petal, puzzle.IncorrectGuesses));
        Assert.Equal(["A", "Z"], puzzle.Progress!.lettersPressed);
        // Only the two accepted presses, A and Z, saved. Starting the phrase and repeating a used
        // key did not, whichever case the key came in.
        Assert.Equal(2, scope.Saves);
    }

    [Fact]
    public void An_apostrophe_is_shown_at_set_up_and_counts_towards_the_win()
    {
        using var scope = new PhraseScope(Table, counter: 1);
        scope.Puzzle.StartCurrentPhrase();

        // The apostrophe has no key to press, so it is revealed at once and counted as 1 of the 8
        // tiles. The seven distinct letters then bring the count to 8.
        Assert.Equal((8, 2, 1), (scope.Puzzle.PhraseLengthToWin, scope.Puzzle.Spaces, scope.Puzzle.Success));
        Assert.Equal("__'_____", scope.Shown);
        scope.Press("ITSADOG");
        Assert.True(scope.Puzzle.Won);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_fifth_wrong_letter_loses(int wrong, bool lost)
    {
        using var scope = new PhraseScope(Table, counter: 2);
        int phraseLost = 0;
        scope.Puzzle.PhraseLost += () => phraseLost++;
        scope.Puzzle.StartCurrentPhrase();

        // None of these letters occur in "Banana bread", so each one is a miss. B does occur,
        // which shows that a lost phrase refuses even a correct letter.
        scope.Press("QWXYZ"[..wrong]);

        Assert.Equal((lost, lost ? 1 : 0, wrong), (scope.Puzzle.Lost, phraseLost, scope.Puzzle.IncorrectGuesses));
        if (lost) Assert.Equal(LetterOutcome.Ignored, scope.Puzzle.CheckLetter("B"));
    }

    [Fact]
    public void The_lesson_shows_its_panel_first_then_leaves_only_i_m_and_s_after_four_wrong_letters()
    {
        using var scope = new PhraseScope(Table, counter: 0);
        var puzzle = scope.Puzzle;
        // At counter 0 the start only reports the lesson and leaves the tiles empty. `Setup` has
        // to be called afterwards to build them.
        Assert.Equal(PuzzleStart.Lesson, puzzle.StartCurrentPhrase());
        Assert.Empty(puzzle.Tiles);

        Assert.True(puzzle.Setup());
        Assert.Equal("HO_E__BE_T", scope.Shown);
        scope.Press("QWXY");
        Assert.False(puzzle.Lost);
        // After four misses the 23 other keys read as used, so the player can only press the
        // letters that finish the phrase, and a fifth miss cannot occur.
        Assert.All(Enumerable.Range('A', 26).Select(c => (char)c), c => Assert.Equal(!"IMS".Contains(c), puzzle.IsKeyUsed(c)));

        scope.Press("MIS");
        Assert.True(puzzle.Won);
        Assert.Equal(1, scope.Counter);
    }

    [Fact]
    public void The_win_counts_reports_and_moves_the_counter_once()
    {
        using var scope = new PhraseScope(Table, counter: 3);
        int won = 0;
        scope.Puzzle.PhraseWon += () => won++;
        scope.Puzzle.StartCurrentPhrase();

        // Q is the single miss, and the D completes the phrase. The event carries level 4 for
        // counter 3, and the pressed letters are emptied so that they do not carry over to the
        // next phrase.
        scope.Press("QHELOWRD");

        Assert.Equal((1, 4), (won, scope.Counter));
        Assert.Equal(1, scope.Profile._GameTracker.GetStatValue(StatType.DailyPhraseWins));
        var end = Assert.Single(scope.Events(PhraseEvents.EndEvent)).Parameters;
        Assert.Equal((4, 1, true), ((int)end["phrase_level"]!, (int)end["incorrect_guesses"]!, (bool)end["beat_level"]!));
        Assert.Empty(scope.Puzzle.Progress!.lettersPressed);
        Assert.Equal(LetterOutcome.Ignored, scope.Puzzle.CheckLetter("B"));
    }

    [Fact]
    public void A_level_past_the_table_is_refused()
    {
        // Four phrases fill counters 0 to 3, so counter 4 has no line. The warning names level 5
        // because levels are counted from one.
        using var scope = new PhraseScope(Table, counter: 4);

        Assert.Equal(PuzzleStart.NoPhrase, scope.Puzzle.StartCurrentPhrase());
        Assert.Equal(LetterOutcome.Ignored, scope.Puzzle.CheckLetter("A"));
        Assert.Contains(scope.Logs.Warnings, w => w.Contains("no phrase for level 5"));
    }
}
