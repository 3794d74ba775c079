/*
 * Feeds the phrase table validator a small good table and variants of it with one thing broken,
 * and looks for a telling part of the message among the problems returned.
 */
using Pello.ContentTools.Validation;

namespace Pello.ContentTools.Tests;

public class PhraseTableValidatorTests
{
    private readonly PhraseTableValidator _validator = new(Fixtures.Blocked);

    /// <summary>
    /// Two data lines under the header, matching the default count of Check below.
    /// </summary>
    private const string Good = "phrase,definition\nHome is best,your own home is the nicest place to be\nPiece of cake,something very easy\n";

    private List<string> Check(string text, int count = 2) => _validator.Check(text, count, out _);

    [Fact]
    public void AGoodTablePasses() => Assert.Empty(Check(Good));

    [Theory]
    [InlineData("comma in the definition", "Piece of cake,easy, very easy", "2 commas")]
    [InlineData("no comma", "Piece of cake very easy", "0 commas")]
    [InlineData("question mark", "Piece of cake?,very easy", "phrase has '?'")]
    [InlineData("double space", "Piece of  cake,very easy", "double space")]
    [InlineData("full stop in the definition", "Piece of cake,very easy.", "definition has '.'")]
    [InlineData("blocked word", "Smell a rat,to suspect something", "blocked word")]
    public void BrokenLinesAreCaught(string name, string line, string expected)
    {
        // Swaps the whole second data line, so header, line count and first phrase stay good; name
        // only labels a failure.
        var problems = Check(Good.Replace("Piece of cake,something very easy", line));
        Assert.True(problems.Any(p => p.Contains(expected)), $"{name}: got [{string.Join("; ", problems)}]");
    }

    [Fact]
    public void TheTableNeedsItsHeaderCountAndLessonPhrase()
    {
        Assert.Contains(Check(Good, count: 449), p => p.Contains("2 data lines, not 449"));
        Assert.Contains(Check(Good.Replace("phrase,definition\n", "")), p => p.Contains("header"));
        Assert.Contains(Check(Good.Replace("Home is best", "Good luck")), p => p.Contains("none of I, M, S"));
        // "Swim fins" has I, M and S, but they make up 5 of its 8 letters, against 4 of 10 in
        // "Home is best"; "Good luck" above has none of them.
        Assert.Contains(Check(Good.Replace("Home is best", "Swim fins")), p => p.Contains("not mostly"));
    }
}
