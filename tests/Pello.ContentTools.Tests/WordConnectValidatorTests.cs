/*
 * Runs the word-connect validator over level JSON built by the shared fixtures and checks the
 * problem list it returns. An empty list means the level passes; a broken level must yield a
 * problem holding an expected phrase. The tests go through Check, which fixes the level number at
 * 5 unless told otherwise, so the rules for level 1 are tested apart from the general ones.
 */
using Pello.ContentTools.Validation;

namespace Pello.ContentTools.Tests;

public class WordConnectValidatorTests
{
    private readonly WordConnectValidator _validator = new(Fixtures.Blocked);

    /// <summary>
    /// Drops the validator's out value, since the tests judge a level by its problems alone.
    /// </summary>
    private List<string> Check(string json, int level = 5) => _validator.Check(json, level, out _);

    [Fact]
    public void AGoodLevelPasses() => Assert.Empty(Check(Fixtures.Json(Fixtures.GoodLevel())));

    /// <summary>
    /// Words are given as text, a down flag, then the start row and column. SAT going down from row
    /// 0, column 1 puts its S on the E of TEAS, so the crossing disagrees; EAT going down from row
    /// 0 needs three rows, so a two-row board cannot hold it.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels() => new()
    {
        // name, level json, expected words in the problem
        { "word not on the wheel", Fixtures.Json(Fixtures.Level("TEAS", 3, 4, ("TEAS", false, 0, 0), ("EAR", true, 0, 1))), "needs more R" },
        { "letter used twice", Fixtures.Json(Fixtures.Level("TEAS", 3, 4, ("TEAS", false, 0, 0), ("SEE", true, 0, 3))), "needs more E" },
        { "crossing disagrees", Fixtures.Json(Fixtures.Level("TEAS", 3, 4, ("TEAS", false, 0, 0), ("SAT", true, 0, 1))), "disagrees" },
        { "disconnected", Fixtures.Json(Fixtures.Level("TEAS", 3, 4, ("TEA", false, 0, 0), ("SEA", false, 2, 0))), "not connected" },
        { "parallel words touch", Fixtures.Json(Fixtures.Level("TEAS", 2, 4, ("TEAS", false, 0, 0), ("SEA", false, 1, 1))), "without being a word" },
        { "words end to end", Fixtures.Json(Fixtures.Level("TEASE", 1, 6, ("TEA", false, 0, 0), ("SEA", false, 0, 3))), "without being a word" },
        { "cell off the board", Fixtures.Json(Fixtures.Level("TEAS", 2, 4, ("TEAS", false, 0, 0), ("EAT", true, 0, 1))), "leaves the board" },
        { "empty margin", Fixtures.Json(Fixtures.Level("TEAS", 3, 5, ("TEAS", false, 0, 0), ("EAT", true, 0, 1), ("SEA", true, 0, 3))), "column 4 is empty" },
        { "word twice", Fixtures.Json(Fixtures.Level("TEAS", 3, 4, ("TEAS", false, 0, 0), ("EAT", true, 0, 1), ("EAT", true, 0, 1))), "twice" },
        { "blocked word", Fixtures.Json(Fixtures.Level("RATS", 3, 4, ("RATS", false, 0, 0), ("RAT", true, 0, 0))), "blocked" },
        { "blocked stem", Fixtures.Json(Fixtures.Level("DUNGS", 3, 5, ("DUNGS", false, 0, 0), ("SUN", true, 0, 4))), "blocked" },
        { "lower case", Fixtures.Json(Fixtures.Level("teas", 3, 4, ("teas", false, 0, 0), ("eat", true, 0, 1))), "capitals" },
        { "not JSON", "{\"id\": ", "not valid JSON" },
        { "missing key", "{\"id\":\"x\",\"letters\":\"TEA\",\"words\":[],\"rowCount\":1}", "\"colCount\" missing" },
        { "repeated key", Fixtures.Json(Fixtures.GoodLevel()).Replace("\"rowCount\"", "\"rowCount\":3,\"rowCount\""), "not valid JSON" },
        { "unknown key", Fixtures.Json(Fixtures.GoodLevel()).Replace("\"rowCount\"", "\"extra\":1,\"rowCount\""), "unexpected key" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void BrokenLevelsAreCaught(string name, string json, string expected)
    {
        var problems = Check(json);
        // One matching problem is enough, because a single mistake may break several rules. The
        // message prints the whole list, so a reworded problem is easy to spot.
        Assert.True(problems.Any(p => p.Contains(expected)), $"{name}: got [{string.Join("; ", problems)}]");
    }

    [Fact]
    public void LevelOneMustBeTheActTutorial()
    {
        Assert.Empty(Check(Fixtures.Json(WordConnect.WordConnectGenerator.Tutorial()), level: 1));
        // The same level passes at the default level 5, so these problems come from the level
        // number alone.
        var problems = Check(Fixtures.Json(Fixtures.GoodLevel()), level: 1);
        Assert.Contains(problems, p => p.Contains("exactly two words"));
        Assert.Contains(problems, p => p.Contains("must be ACT"));
    }
}
