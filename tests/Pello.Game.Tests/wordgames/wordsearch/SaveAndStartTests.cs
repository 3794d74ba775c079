/*
 * Checks what a saved game contains, how a new model takes it back and which board StartLevel
 * chooses. A loaded board first waits in SavedBoards, and StartLevel either moves it into
 * ActiveBoard or, if it cannot be played, falls back to the level file. Saving before that point
 * writes a playable board back unchanged. The tests play through one model, then load the result
 * into another by Reboot or NewGame and compare.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class SaveAndStartTests
{
    [Fact]
    public void Leaving_mid_level_and_returning_resumes_letters_found_words_extra_words_and_hints()
    {
        using var s = new WordSearchScope(2, Boards.Two(), Boards.Two(), Boards.Farm());
        s.ValidWords.Add("sky");
        s.Game.StartLevel();
        s.Game.OnWordSelected("NOON");
        // Judged before "xxx" becomes valid, so this attempt must leave no trace in the saved
        // extra words.
        s.Game.JudgeSelection("XXXX"); // wrong
        s.ValidWords.Add("xxx");
        s.Game.JudgeSelection("XXX");
        s.Game.ActiveBoard!.highlightedLetters[new Cell(0, 0)] = new Board.HighlightData("CAT");

        JsonNode entry = s.Game.Save()!;
        Assert.Equal(["board", "last_completed_level_number"], entry.AsObject().Select(p => p.Key));
        // The level is unfinished, so the number is still the counter the scope started with.
        Assert.Equal(2, entry.GetInt("last_completed_level_number"));

        GameModel next = s.Reboot();
        Assert.NotNull(next.SavedBoards);
        // Not taken into play yet: the saved board is carried over as it was.
        Assert.Equal(entry.ToCompactString(), next.Save().ToCompactString());

        Assert.Equal(LevelStart.Started, next.StartLevel());
        Board b = next.ActiveBoard!;
        Assert.Null(next.SavedBoards);
        Assert.Equal(Boards.Farm().boardCharacters, b.boardCharacters);
        Assert.Equal(["NOON"], b.foundWords);
        Assert.Equal(["xxx"], b.extraWords);
        Assert.Equal("CAT", b.highlightedLetters[new Cell(0, 0)].Word);
    }

    /// <summary>
    /// The third board has matching letters and a placed word; its fault is two highlights on the
    /// same cell (0, 0).
    /// </summary>
    [Theory]
    [InlineData("""{"rows":5,"cols":5,"boardCharacters":[["A"]],"words":["A"]}""")] // letters disagree with the size
    [InlineData("""{"rows":1,"cols":1,"boardCharacters":[[""]]}""")] // an empty letter
    [InlineData("""{"rows":1,"cols":2,"words":["AB"],"boardCharacters":[["A","B"]],"highlights":[{"row":0,"col":0},{"row":0,"col":0}],"wordPlacements":[{"word":"AB","row":0,"col":0,"h":1,"v":0}]}""")]
    [InlineData("""{"rows":1,"cols":2,"words":["AB"],"boardCharacters":[["A","B"]]}""")] // an unplaced word
    [InlineData("\"half a board\"")]
    public void A_corrupt_saved_board_is_logged_and_dropped_and_the_level_file_is_played(string board)
    {
        using var s = new WordSearchScope(0, Boards.Farm());
        // The board text is pasted in as raw JSON, so the last row puts a string where an object
        // is expected.
        PlayerLevels._PlayerLevelsData = "{\"wordsearch\":{\"board\":" + board + ",\"last_completed_level_number\":0}}";
        s.Game.LoadSave(PlayerLevels._PlayerLevelsData);

        Assert.Equal(LevelStart.Started, s.Game.StartLevel());
        Assert.Equal(Boards.Farm().words, s.Game.ActiveBoard!.words);
        Assert.Contains(s.Logs.Lines, l => l.Contains("saved board cannot be played"));

        // Never taken into play, it is dropped from the next save as well.
        GameModel fresh = s.NewGame();
        fresh.LoadSave(PlayerLevels._PlayerLevelsData);
        Assert.False(fresh.Save()!.AsObject().ContainsKey("board"));
    }

    [Fact]
    public void A_level_file_that_cannot_be_played_sends_the_player_back_and_past_the_last_board_there_is_none()
    {
        using var s = new WordSearchScope(0, Boards.Farm(), Boards.Farm());
        // Valid JSON with a size but no letters. Index 1 is the file named 2, as the logged path
        // shows.
        s.Files[1] = """{"rows":2,"cols":2}""";
        s.Counter = 1;
        Assert.Equal(LevelStart.FileFailed, s.Game.StartLevel());
        Assert.Null(s.Game.ActiveBoard);
        Assert.Contains(s.Logs.Lines, l => l.Contains("levels/wordsearch/2 cannot be played"));

        // Two boards fill indexes 0 and 1, so counter 2 is the first one past the end.
        s.Counter = 2;
        Assert.Equal(LevelStart.NoLevelLeft, s.Game.StartLevel());
        Assert.Equal("check_back_later_word_search_desc", GameModel.NoLevelLeftTextKey);
    }

    [Fact]
    public void The_board_in_progress_is_resumed_whatever_level_is_asked_for()
    {
        using var s = new WordSearchScope(1, Boards.Two(), Boards.Farm());
        s.Game.StartLevel();
        Board first = s.Game.ActiveBoard!;
        // Index 0 holds a different board, so getting the same instance back shows that the
        // request was overruled by the board in play.
        s.Game.StartLevel(0);
        Assert.Same(first, s.Game.ActiveBoard);
    }
}
