/*
 * Checks the word search's help for players: the guide through the first words, its gliding
 * marker, the cat's lines and the filling of the completed-words list. GuideModel reports through
 * its CatSays and Restarted events and keeps its step in the preferences, so a new model over the
 * same preferences acts as a returning player. Selected pauses the marker, and WordSelected then
 * moves on after a found word or restarts the marker after a wrong one. CompletedWordsFill works
 * in steps that the caller repeats until Step returns false.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Storage;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class GuideAndCatTests
{
    private static (GuideModel Guide, List<string> Said) Guide(IPreferences prefs)
    {
        var guide = new GuideModel(prefs);
        var said = new List<string>();
        // Subscribed before Start, because Start itself says the first text and a later listener
        // would miss it. The returned list keeps growing as the guide moves on.
        guide.CatSays += said.Add;
        guide.Start();
        return (guide, said);
    }

    [Fact]
    public void Three_guided_words_walk_the_steps_and_leaving_after_two_comes_back_at_step_2()
    {
        using var s = new WordSearchScope(0, Boards.Farm());
        s.Game.StartLevel();
        var (guide, said) = Guide(s.Prefs);
        Assert.Equal(["word_search_tut_2"], said);

        foreach (string word in new[] { "CAT", "COW" })
        {
            // The same order as a real drag: the selection begins, then the game's verdict is
            // passed on as found or not.
            guide.Selected();
            guide.WordSelected(s.Game.JudgeSelection(word).Verdict == SelectionVerdict.Found);
        }
        Assert.Equal(["word_search_tut_2", "word_search_tut_3", "word_search_tut_4"], said);
        // Steps count from 0, so two found words leave step 2 stored.
        Assert.Equal(2, GuideStep.Read(s.Prefs));

        // Leave and come back: the guide continues at step 2 and points at the first word not found yet.
        GameModel back = s.Reboot();
        back.StartLevel();
        var (again, saidAgain) = Guide(s.Prefs);
        Assert.Equal(2, again.index);
        Assert.Equal(["word_search_tut_4"], saidAgain);
        // CAT and COW come back as found, so the first open word is EYE, from (1,4) two rows down
        // to (3,4).
        Assert.Equal((new Cell(1, 4), new Cell(3, 4)), GuideMarker.Target(back.ActiveBoard!));

        again.WordSelected(back.JudgeSelection("EYE").Verdict == SelectionVerdict.Found);
        // The third word says the closing text, removes the guide and stores Done, so that it does
        // not start again.
        Assert.Equal(["word_search_tut_4", "word_search_tut_1"], saidAgain);
        Assert.True(again.Removed);
        Assert.Equal(GuideStep.Done, GuideStep.Read(s.Prefs));
        Assert.Equal(SelectionVerdict.Found, back.JudgeSelection("NOON").Verdict); // the rest of the level is free
    }

    [Fact]
    public void A_wrong_word_restarts_the_paused_marker()
    {
        var prefs = new InMemoryPreferences();
        var (guide, _) = Guide(prefs);
        int restarts = 0;
        guide.Restarted += () => restarts++;
        guide.Selected();
        // Selecting pauses the marker, and only a paused marker can be restarted. That is why the
        // second wrong word below raises no event.
        Assert.False(guide.Playing);
        guide.WordSelected(false);
        Assert.True(guide.Playing);
        Assert.Equal(1, restarts);
        guide.WordSelected(false); // still playing: nothing to restart
        Assert.Equal(1, restarts);
        Assert.Equal(0, guide.index);
    }

    /// <summary>
    /// A stored 3 still says its one text before the guide is removed, while 4 is past the last
    /// text and says nothing.
    /// </summary>
    [Theory]
    [InlineData(4, true, 0)]
    [InlineData(3, true, 1)]
    public void A_stored_step_past_the_guide_removes_it_at_once(int stored, bool removed, int texts)
    {
        var prefs = new InMemoryPreferences();
        prefs.SetInt(GuideStep.Key, stored);
        var (guide, said) = Guide(prefs);
        Assert.Equal(removed, guide.Removed);
        Assert.Equal(texts, said.Count);
    }

    [Fact]
    public void The_marker_fades_in_glides_and_fades_out_on_a_loop()
    {
        Vector2 a = new(0, 0), b = new(100, 0);
        // At 0.25 seconds the marker waits at the start, half faded in; at 1.5 it is halfway and
        // opaque; at 2.75 it is half faded out at the end. 3.25 matches 0.25, so one round lasts 3
        // seconds.
        Assert.Equal((a, 0.5f), GuideMarker.At(0.25f, a, b));
        Assert.Equal((new Vector2(50, 0), 1f), GuideMarker.At(1.5f, a, b));
        Assert.Equal((b, 0.5f), GuideMarker.At(2.75f, a, b));
        Assert.Equal((a, 0.5f), GuideMarker.At(3.25f, a, b));
    }

    [Fact]
    public void The_cat_never_repeats_a_compliment_in_a_row()
    {
        // With only two lines, not repeating means strict alternation, so 50 draws would almost
        // surely expose a plain random choice.
        var cat = new CatSpeech(new GameRandom(11), ["a", "b"]);
        var said = Enumerable.Range(0, 50).Select(_ => cat.Compliment()).ToList();
        // Pairs each line with the one after it, so only direct neighbours are compared; the same
        // line may return later.
        Assert.All(said.Zip(said.Skip(1)), p => Assert.NotEqual(p.First, p.Second));

        var full = new CatSpeech(new GameRandom(5));
        var ten = Enumerable.Range(0, 10).Select(_ => full.Compliment()).ToList();
        Assert.All(ten.Zip(ten.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.All(ten, k => Assert.Contains(k, CatSpeech.DefaultCompliments));
        Assert.Contains(full.EncouragingQuote(), CatSpeech.DefaultQuotes);
        Assert.Equal("word_search_cat_encourging_20", CatSpeech.DefaultQuotes[^1]);
    }

    [Fact]
    public void Completed_levels_feed_the_completed_words_and_the_garden_backfill_tops_the_stat_up_to_9()
    {
        Board garden = Boards.Make(["CATJAMPLUM"], ("CAT", 0, 0, 0, 1), ("JAM", 0, 3, 0, 1), ("PLUM", 0, 6, 0, 1));
        // Two levels are completed, so the third board, Farm, must not be read: COW, EYE and NOON
        // are missing from the expected words.
        using var s = new WordSearchScope(2, garden, Boards.Two(), Boards.Farm());
        s.Files.Insert(1, null); // an empty slot is skipped
        s.Profile._GameTracker.IncrementStatByValue(StatType.GardenWordsFound, 8);
        var fill = new CompletedWordsFill(BoardLibrary.FromTexts(s.Files));

        int steps = 0;
        while (fill.Step()) steps++;
        // Three slots are visited, the garden, the empty one and Two, but only two boards load.
        // The empty slot costs a step without counting as a completed level.
        Assert.Equal(3, steps);
        Assert.Equal(2, fill.Loaded);
        Assert.Equal(["CAT", "JAM", "PLUM", "RED", "SKY"], Config.Dictionary.completedWords);
        Assert.Contains("Null level file in category: 1", s.Logs.Lines);
        // The garden board holds three words, but only 1 is missing up to the limit of 9, so only
        // 1 is added.
        Assert.Equal(9, s.Profile._GameTracker.GetStatValue(StatType.GardenWordsFound)); // 8 + min(3, 1)
        Assert.True(s.Profile.checkWordSearchGardenWords);

        // A new fill over the same files and profile must leave the stat as it is, or each run
        // would count the garden words again.
        new CompletedWordsFill(BoardLibrary.FromTexts(s.Files)).Step();
        Assert.Equal(9, s.Profile._GameTracker.GetStatValue(StatType.GardenWordsFound));
    }
}
