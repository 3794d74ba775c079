/*
 * Checks how a level's JSON becomes a LevelData: word order, end cells, lookups and the reasons a
 * bad level is refused. Each test builds its text by hand or through LevelFiles and reads the
 * result. The refusal test also goes through GameModel, to show that a level with a Problem never
 * becomes the current one.
 */
using Pello.Game.Tests.Core;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class LevelDataTests
{
    [Fact]
    public void Words_are_held_shortest_first_then_alphabetically_and_parsed_once()
    {
        var level = LevelFiles.Level(LevelFiles.Json("x", "TEAS", 4, 4,
            ("TEA", false, 0, 0), ("ATE", false, 1, 0), ("TEAS", false, 2, 0), ("EAT", false, 3, 0)));

        Assert.Equal(new[] { "ATE", "EAT", "TEA", "TEAS" }, level.Words.Select(w => w.Word));
        _ = level.Words;
        _ = level.Id;
        Assert.Equal(1, level.ParseCount);
    }

    /// <summary>
    /// The end is the start plus length minus one along the word's direction: CAT across from
    /// column 1 ends at 1 + 3 - 1 = 3, and down from row 0 it ends at row 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, 2, 3)]
    [InlineData(true, 0, 4, 2, 4)]
    public void End_cells_follow_the_orientation(bool down, int row, int col, int endRow, int endCol)
    {
        var w = new WordData("CAT", down, row, col);
        Assert.Equal((endRow, endCol), (w.BoardRowEndIndex, w.BoardColEndIndex));
    }

    [Fact]
    public void Lookups_by_word_and_by_cell()
    {
        var level = LevelFiles.Level(LevelFiles.Tutorial());

        Assert.Equal("CAT", level.GetLevelWordData("cat")?.Word);
        Assert.Null(level.GetLevelWordData("dog"));
        // (0,1) is the shared A: ACT sorts first and holds it as letter 0.
        Assert.Equal("ACT", level.GetLevelWordData(0, 1, out int shared)?.Word);
        Assert.Equal(0, shared);
        Assert.Equal("T", level.GetLevelWordData(0, 2, out int t)!.Word[t].ToString());
        // The index comes out as 0 for an empty cell too, the same as for a first letter, so
        // callers must test the word for null before using it.
        Assert.Null(level.GetLevelWordData(2, 2, out int none));
        Assert.Equal(0, none);
        // The cell need not be the word's start: CAT begins at column 0 and is found from its A at
        // column 1.
        Assert.Equal("CAT", level.GetLevelWordData(false, 0, 1)?.Word);
        Assert.Null(level.GetLevelWordData(true, 0, 0));
    }

    /// <summary>
    /// The less obvious rows: CAT from column 1 would end at column 3 of a board whose last column
    /// is 2; CAT and TAC both start at (0,0), since omitted indices count as 0, and want C and T
    /// there; the letters CA hold no T.
    /// </summary>
    [Theory]
    [InlineData("{not json", "not a JSON object")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("""{"id":"a","letters":"CAT","words":[{"word":"CAT","rowIndex":0,"colIndex":1}],"rowCount":1,"colCount":3}""", "leaves")]
    [InlineData("""{"id":"a","letters":"CAT","words":[{"word":"CAT"}],"rowCount":0,"colCount":3}""", "board is 0 x 3")]
    [InlineData("""{"id":"a","letters":"CAT","words":[{"word":"CAT"},{"word":"TAC","vertical":true}],"rowCount":3,"colCount":3}""", "disagrees")]
    [InlineData("""{"id":"a","letters":"CA","words":[{"word":"CAT"}],"rowCount":1,"colCount":3}""", "cannot be spelled")]
    [InlineData("""{"id":"a","letters":"CAT","words":[],"rowCount":1,"colCount":3}""", "no words")]
    public void A_malformed_level_is_refused_with_its_reason(string file, string reason)
    {
        using var scope = new CoreScope();
        var game = new GameModel(LevelFiles.Library(file));

        Assert.Contains(reason, LevelFiles.Level(file).Problem);
        Assert.Null(game.StartLevel(0));
        Assert.Null(game.CurrentActiveLevel);
        Assert.Contains(scope.Logs.Lines, l => l.Contains("levels/wordconnect/1") && l.Contains(reason));
    }
}
