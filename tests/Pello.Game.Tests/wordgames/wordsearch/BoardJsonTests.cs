/*
 * Checks how word-search boards pass between JSON and memory, and which boards are refused. Board
 * writes and reads itself with ToJson and FromJson, BoardReader loads boards from text, and
 * BoardCheck.Problem gives null for a playable board or else the reason. Rows and columns count
 * from 0, and a placement moves v rows and h columns with each letter. The JSON lists h before v,
 * while the tuples given to Boards.Make take V before H.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Core;
using Pello.Platform.Json;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class BoardJsonTests
{
    [Fact]
    public void A_board_in_progress_writes_its_keys_in_order_and_reads_back_the_same()
    {
        Board b = Boards.Farm();
        b.difficultyIndex = 3;
        // Found in a different order from the board's word list, so the check after reading back
        // also proves that the order of finding is kept.
        b.foundWords.Add("NOON");
        b.foundWords.Add("CAT");
        b.extraWords.Add("tax");
        // The attached object exists only at run time: the JSON keeps row, column and word, and
        // Obj is null after reading back.
        b.highlightedLetters[new Cell(1, 4)] = new Board.HighlightData("EYE", obj: new object());

        JsonObject json = b.ToJson();
        // Sequences are compared in order, so moving a key in ToJson fails here even if the
        // content stays the same.
        Assert.Equal(
            ["category", "rows", "cols", "words", "boardCharacters", "highlights", "extraWords", "wordPlacements", "difficultyIndex", "foundWords"],
            json.Select(p => p.Key));
        // Index 2 is EYE, the third placement of Farm. It starts at row 1, column 4 and runs
        // straight down, hence h 0 and v 1.
        Assert.Equal("""{"word":"EYE","row":1,"col":4,"h":0,"v":1}""", json["wordPlacements"]![2]!.ToCompactString());
        Assert.Equal("""[{"row":1,"col":4,"word":"EYE"}]""", json["highlights"].ToCompactString());

        var back = new Board();
        // Goes through text and a fresh parse, so the second board shares no nodes with the first
        // one's JSON.
        back.FromJson(JsonNode.Parse(json.ToCompactString()));
        Assert.Equal(json.ToCompactString(), back.ToJson().ToCompactString());
        Assert.Equal(["NOON", "CAT"], back.foundWords);
        Assert.Null(back.highlightedLetters[new Cell(1, 4)].Obj);
        Assert.Equal(b.wordPlacements, back.wordPlacements);
    }

    [Fact]
    public void Empty_words_found_words_and_no_difficulty_are_left_out_and_read_back_as_defaults()
    {
        var b = new Board { rows = 1, cols = 1 };
        b.boardCharacters.Add(['A']);
        JsonObject json = b.ToJson();
        Assert.False(json.ContainsKey("words"));
        Assert.False(json.ContainsKey("foundWords"));
        Assert.False(json.ContainsKey("difficultyIndex"));
        // Unlike words and foundWords, these two keys are written even when they are empty.
        Assert.Equal("[]", json["highlights"].ToCompactString());
        Assert.Equal("[]", json["extraWords"].ToCompactString());

        var back = new Board();
        back.FromJson(json);
        // -1 stands for no difficulty, which is why the key can be left out and still read back
        // the same.
        Assert.Equal(-1, back.difficultyIndex);
        Assert.Empty(back.foundWords);

        // 0 is a real difficulty, so it must be written; leaving out the key for 0 would turn it
        // into -1 on reading.
        b.difficultyIndex = 0;
        Assert.Equal(0, b.ToJson()["difficultyIndex"]!.GetValue<int>());
    }

    [Fact]
    public void A_level_file_without_category_has_an_empty_title_and_a_placement_runs_by_its_steps()
    {
        Board b = BoardReader.LoadLevelFile("""
            {"rows":3,"cols":3,"words":["TOP"],"boardCharacters":[["X","X","T"],["X","O","X"],["P","X","X"]],
             "wordPlacements":[{"word":"TOP","row":0,"col":2,"h":-1,"v":1}]}
            """);
        Assert.Equal("", b.Category);
        Board.WordPlacement p = b.wordPlacements[0];
        // T lies at (0,2), O at (1,1) and P at (2,0): each letter goes one row down and one column
        // left.
        Assert.Equal(new Cell(2, 0), p.EndCell); // start + 2 × (1, -1)
        Assert.Null(BoardCheck.Problem(b));
        Assert.Equal(-1, b.difficultyIndex);
    }

    /// <summary>
    /// The hash is (17 * 23 + row) * 23 + column: (0,0) gives 8993, (2,7) gives 9046 and (-1,3)
    /// gives 8973.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 17 * 23 * 23)]
    [InlineData(2, 7, (17 * 23 + 2) * 23 + 7)]
    [InlineData(-1, 3, (17 * 23 - 1) * 23 + 3)]
    public void A_cell_hashes_from_row_and_column_and_is_equal_by_value(int row, int col, int hash)
    {
        Assert.Equal(hash, new Cell(row, col).GetHashCode());
        var table = new Dictionary<Cell, int> { [new Cell(row, col)] = 1 };
        Assert.True(table.ContainsKey(new Cell(row, col)));
        // Swapping row and column alone would give an equal cell for (0,0). The added 1 makes the
        // two differ for any row and column.
        Assert.NotEqual(new Cell(row, col), new Cell(col + 1, row));
    }

    /// <summary>
    /// The reasons follow from small grids: AB placed at column 1 of a two-column grid would need
    /// column 2 and so leaves it, and AC laid over the letters A and B is not spelt.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("""{"rows":1,"cols":1,"words":["A"],"boardCharacters":[[""]],"wordPlacements":[{"word":"A","row":0,"col":0,"h":1,"v":0}]}""", "empty letter")]
    [InlineData("""{"rows":1,"cols":2,"words":["AB"],"boardCharacters":[["A","B"]],"highlights":[{"row":0,"col":0},{"row":0,"col":0}],"wordPlacements":[{"word":"AB","row":0,"col":0,"h":1,"v":0}]}""", "twice")]
    [InlineData("""{"rows":2,"cols":2,"words":["AB"],"boardCharacters":[["A","B"]],"wordPlacements":[{"word":"AB","row":0,"col":0,"h":1,"v":0}]}""", "1 letter rows for 2 rows")]
    [InlineData("""{"rows":1,"cols":3,"words":["AB"],"boardCharacters":[["A","B"]],"wordPlacements":[{"word":"AB","row":0,"col":0,"h":1,"v":0}]}""", "holds 2 letters for 3")]
    [InlineData("""{"rows":1,"cols":2,"words":["AB","BA"],"boardCharacters":[["A","B"]],"wordPlacements":[{"word":"AB","row":0,"col":0,"h":1,"v":0}]}""", "BA has no placement")]
    [InlineData("""{"rows":1,"cols":2,"words":["AB"],"boardCharacters":[["A","B"]],"wordPlacements":[{"word":"AB","row":0,"col":1,"h":1,"v":0}]}""", "leaves the grid")]
    [InlineData("""{"rows":1,"cols":2,"words":["AC"],"boardCharacters":[["A","B"]],"wordPlacements":[{"word":"AC","row":0,"col":0,"h":1,"v":0}]}""", "not spelt")]
    [InlineData("""{"rows":1,"cols":2,"words":["AB"],"boardCharacters":[["A","B"]],"highlights":[{"row":3,"col":0,"word":"AB"}],"wordPlacements":[{"word":"AB","row":0,"col":0,"h":1,"v":0}]}""", "outside the grid")]
    [InlineData("""{"rows":1,"rows":1,"cols":2}""", "")]
    public void A_board_that_cannot_be_played_is_refused_with_its_reason(string text, string reason)
    {
        using var scope = new CoreScope();
        // A refusal is a null board with the reason in the out parameter, not an exception, even
        // for text that is not JSON.
        Assert.Null(BoardReader.ReadText(text, out string? problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_word_written_with_spaces_lies_on_the_grid_without_them()
    {
        // ICE CAP has seven characters but covers six cells, so it ends at column 5. Counting the
        // space would end it at column 6, outside the grid.
        Board b = Boards.Make(["ICECAP"], ("ICE CAP", 0, 0, 0, 1));
        Assert.Null(BoardCheck.Problem(b));
        Assert.Equal(new Cell(0, 5), b.wordPlacements[0].EndCell);
    }
}
