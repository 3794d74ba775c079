/*
 * Feeds word-search boards as JSON to the validator and reads the problems it reports, where an
 * empty list is a pass. Broken boards are made either by editing the good board's JSON text or by
 * building a board whose placements or filler are wrong. A last test covers the exception for
 * blocked words that lie inside a board word.
 */
using Pello.ContentTools.Validation;

namespace Pello.ContentTools.Tests;

public class WordSearchValidatorTests
{
    private readonly WordSearchValidator _validator = new(Fixtures.Blocked);

    private List<string> Check(string json) => _validator.Check(json, out _);

    [Fact]
    public void AGoodBoardPasses() => Assert.Empty(Check(Fixtures.Json(Fixtures.GoodBoard())));

    /// <summary>
    /// Placements read as word, start row, start column, row step, column step. COG from row 0,
    /// column 1 going down reads A, X, U, so it misspells; in TARE, reading left from column 2
    /// gives RAT.
    /// </summary>
    public static TheoryData<string, string, string> BrokenBoards() => new()
    {
        { "two-letter cell", Fixtures.Json(Fixtures.GoodBoard()).Replace("\"X\"", "\"XY\""), "not one capital letter" },
        { "short row", Fixtures.Json(Fixtures.GoodBoard()).Replace(",\"X\"", ""), "does not hold 4 cells" },
        { "placement that misspells", Fixtures.Json(Fixtures.Board(["CATS", "OXEN", "GUMS", "WIPE"], ("CAT", 0, 0, 0, 1), ("COG", 0, 1, 1, 0))), "does not spell COG" },
        { "word without placement", Fixtures.Json(Fixtures.GoodBoard()).Replace("\"words\":[\"CAT\",\"COG\"]", "\"words\":[\"CAT\",\"COG\",\"SUN\"]"), "SUN has 0 placements" },
        { "bad direction", Fixtures.Json(Fixtures.Board(["CATS", "OXEN", "GUMS", "WIPE"], ("CAT", 0, 0, 0, 1), ("COG", 0, 0, 2, 0))), "direction" },
        { "word readable twice", Fixtures.Json(Fixtures.Board(["CATS", "OXEN", "GUMS", "CAT"  + "E"], ("CAT", 0, 0, 0, 1), ("COG", 0, 0, 1, 0))), "CAT can be read in 2 places" },
        { "blocked word in filler", Fixtures.Json(Fixtures.Board(["CATS", "OXEN", "GUMS", "TARE"], ("CAT", 0, 0, 0, 1), ("COG", 0, 0, 1, 0))), "blocked word RAT" },
        { "leftover progress", Fixtures.Json(Fixtures.GoodBoard()).Replace("\"difficultyIndex\"", "\"foundWords\":[\"CAT\"],\"difficultyIndex\""), "must be empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenBoards))]
    public void BrokenBoardsAreCaught(string name, string json, string expected)
    {
        var problems = Check(json);
        Assert.True(problems.Any(p => p.Contains(expected)), $"{name}: got [{string.Join("; ", problems)}]");
    }

    [Fact]
    public void ABlockedWordInsideABoardWordReadForwardsIsAllowed()
    {
        // PIRATE holds RAT; read along the word it is the word itself, not something the filler spelled.
        var board = Fixtures.Board(["PIRATE", "OXENSU", "GUMSPO", "WIPEMO"], ("PIRATE", 0, 0, 0, 1));
        Assert.Empty(Check(Fixtures.Json(board)));
        // PIRATE starts at column 5 and steps left, so "forwards" means along the placement's
        // direction, not left to right on the grid.
        var backwards = Fixtures.Board(["ETARIP", "OXENSU", "GUMSPO", "WIPEMO"], ("PIRATE", 0, 5, 0, -1));
        Assert.Empty(Check(Fixtures.Json(backwards)));
    }
}
