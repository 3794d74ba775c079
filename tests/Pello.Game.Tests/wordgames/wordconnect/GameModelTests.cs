/*
 * Checks the rules of a word connect level: how a selected word is judged, when the level
 * completes, and what that does to the counter and the saved record. Each test builds levels from
 * small JSON files, starts one by its zero-based index and feeds words to `OnWordSelected`, whose
 * result holds the verdict, the words shown and whether the level was completed. At counter 0 the
 * tutorial order applies on top of these rules. The last test covers the dictionary's list of
 * answers from completed levels.
 */
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class GameModelTests
{
    [Fact]
    public void The_last_answer_completes_the_level_and_drops_its_record()
    {
        using var scope = new WordConnectScope(LevelFiles.Chain(), LevelFiles.Chain("c-2"));
        var completed = new List<ActiveLevel>();
        scope.Game.LevelCompleted += completed.Add;
        scope.Game.StartLevel(0);
        // TEA and EAT leave only ATE's middle letter (1,2) hidden.
        Assert.Equal(WordVerdict.Correct, scope.Game.OnWordSelected("TEA").Verdict);
        Assert.Equal(WordVerdict.Correct, scope.Game.OnWordSelected("EAT").Verdict);
        Assert.Empty(completed);

        WordResult last = scope.Game.OnWordSelected("ATE");

        Assert.Equal(new[] { "ATE" }, last.Shown.Select(w => w.Word));
        Assert.True(last.LevelCompleted);
        Assert.Single(completed);
        Assert.Equal(1, scope.Counter); // level 1 done, counter already 1: never lowered, not raised past it
        Assert.Empty(scope.Game.LevelSaveDatas);
        // Repeating the answer after the end reads as already found and does not raise the
        // completion event again, although the saved record is gone.
        Assert.Equal(WordVerdict.AlreadyFound, scope.Game.OnWordSelected("ATE").Verdict);
        Assert.Single(completed);
    }

    [Fact]
    public void A_word_whose_letters_finish_a_crossing_word_shows_both_and_the_level_completes_once()
    {
        // AA runs down column 1 through the A of CAT and the A of CATS.
        string file = LevelFiles.Json("x", "CAATS", 2, 4, ("CAT", false, 0, 0), ("CATS", false, 1, 0), ("AA", true, 0, 1));
        // CAT reveals the upper A and CATS the lower one, which finishes AA without the player
        // selecting it. The result lists the selected word first, then the crossing word it
        // completed.
        using var scope = new WordConnectScope(file);
        int completions = 0;
        scope.Game.LevelCompleted += _ => completions++;
        scope.Game.StartLevel(0);
        Assert.Equal(new[] { "CAT" }, scope.Game.OnWordSelected("CAT").Shown.Select(w => w.Word));

        WordResult result = scope.Game.OnWordSelected("CATS");

        Assert.Equal(new[] { "CATS", "AA" }, result.Shown.Select(w => w.Word));
        Assert.True(result.LevelCompleted);
        Assert.Equal(1, completions);
        Assert.Equal(WordVerdict.AlreadyFound, scope.Game.OnWordSelected("AA").Verdict);
    }

    [Fact]
    public void Completing_a_level_moves_the_counter_to_its_number()
    {
        using var scope = new WordConnectScope(new[] { LevelFiles.Tutorial("a"), LevelFiles.Tutorial("b") }, counter: 1);
        // Index 1 is level number 2, so completing it raises the counter from 1 to 2.
        scope.Game.StartLevel(1);
        scope.Game.OnWordSelected("CAT");
        scope.Game.OnWordSelected("ACT");
        Assert.Equal(2, scope.Counter);
    }

    [Fact]
    public void Extra_words_count_once_and_are_listed_apart_from_answers()
    {
        using var scope = new WordConnectScope(LevelFiles.Chain());
        // The word list is in lower case while selections arrive in upper case, so the lookup has
        // to bridge the two. SEA counts as extra the first time only, and TAS is in neither the
        // level nor the list.
        WordManager.allWords = new HashSet<string> { "sea", "eats" };
        ActiveLevel active = scope.Game.StartLevel(0)!;

        Assert.Equal(WordVerdict.Extra, scope.Game.OnWordSelected("SEA").Verdict);
        Assert.Equal(WordVerdict.Correct, scope.Game.OnWordSelected("TEA").Verdict);
        Assert.Equal(WordVerdict.AlreadyFound, scope.Game.OnWordSelected("SEA").Verdict);
        Assert.Equal(WordVerdict.Invalid, scope.Game.OnWordSelected("TAS").Verdict);

        Assert.Equal(1, active.levelSaveData.extraWords);
        Assert.Equal(new[] { "SEA" }, scope.Game.GetExtraWords());
        Assert.Equal(Enums.SoundEffects.WordAlreadyFound, scope.Game.OnWordSelected("TEA").Sound);
    }

    [Fact]
    public void While_the_word_list_is_loading_a_non_answer_is_invalid()
    {
        using var scope = new WordConnectScope(LevelFiles.Chain());
        scope.Game.StartLevel(0);
        // SEA is the word that counts as extra once the list is there. No list is set here, so it
        // must be refused without an error.
        Assert.Equal(WordVerdict.Invalid, scope.Game.OnWordSelected("SEA").Verdict);
    }

    [Fact]
    public void The_first_level_takes_its_two_words_in_tutorial_order()
    {
        using var scope = new WordConnectScope(new[] { LevelFiles.Tutorial() }, counter: 0);
        scope.Game.StartLevel(0);
        Assert.Equal("CAT", scope.Game.RequiredTutorialWord()?.Word);

        // ACT is a real answer, but CAT is due first. It is judged invalid and not recorded, so it
        // can still be found in its turn.
        WordResult early = scope.Game.OnWordSelected("ACT");
        Assert.Equal(WordVerdict.Invalid, early.Verdict);
        Assert.Empty(scope.Game.CurrentActiveLevel!.levelSaveData.foundWords);

        Assert.Equal(WordVerdict.Correct, scope.Game.OnWordSelected("CAT").Verdict);
        Assert.Equal("ACT", scope.Game.RequiredTutorialWord()?.Word);
        Assert.True(scope.Game.OnWordSelected("ACT").LevelCompleted);
        Assert.Equal(1, scope.Counter);
    }

    /// <summary>
    /// Two levels have indexes 0 and 1, so these values lie just outside on either side. The call
    /// returns null and logs a line instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_level_outside_the_list_is_not_started(int index)
    {
        using var scope = new WordConnectScope(LevelFiles.Tutorial("a"), LevelFiles.Tutorial("b"));
        Assert.Null(scope.Game.StartLevel(index));
        Assert.Contains(scope.Logs.Lines, l => l.Contains("outside"));
    }

    [Fact]
    public void The_found_words_list_holds_the_answers_of_the_completed_levels_only()
    {
        // Levels 0 to 11 count as completed and alternate between CAT and ACTS. SCAT appears only
        // at index 13, so finding it in the list would mean that the limit had been passed.
        var files = Enumerable.Range(0, 14)
            .Select(i => LevelFiles.Json($"l{i}", "CATS", 1, 4, (i == 13 ? "SCAT" : i % 2 == 0 ? "CAT" : "ACTS", false, 0, 0)))
            .ToArray();
        using var scope = new WordConnectScope(files);
        var fill = new CompletedWordsFill(LevelFiles.Library(files), completedLevels: 12);

        // The fill is spread over several calls: false means that work remains, true that it is
        // finished. Repeated answers are listed once, in the order they first appear.
        Assert.False(fill.Step());
        Assert.True(fill.Step());
        Assert.Equal(new[] { "CAT", "ACTS" }, Config.Dictionary.completedWords);
    }
}
