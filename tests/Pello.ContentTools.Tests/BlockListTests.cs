/*
 * Covers how a block list matches words, how it is read from a file, and that it refuses no word
 * of the shipped themes.
 */
namespace Pello.ContentTools.Tests;

public class BlockListTests
{
    /// <summary>
    /// The fixture list holds "rat" and "dung*": a plain entry matches the whole word in either
    /// case, so "pirate" passes, while a starred one matches any word that begins with it, so
    /// "undung" passes.
    /// </summary>
    [Theory]
    [InlineData("rat", true)]
    [InlineData("RAT", true)]
    [InlineData("rats", false)]
    [InlineData("pirate", false)]
    [InlineData("dung", true)]
    [InlineData("dungeon", true)]
    [InlineData("undung", false)]
    public void WholeWordsAndStemsAreBlocked(string word, bool blocked) =>
        Assert.Equal(blocked, Fixtures.Blocked.IsBlocked(word));

    [Fact]
    public void CommentsAndBlankLinesAreSkipped()
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(path, ["# a comment", "", "  Owl  ", "fox*"]);
            var list = BlockList.Load(path);
            // "  Owl  " shows that entries are trimmed and compared without case.
            Assert.True(list.IsBlocked("owl") && list.IsBlocked("foxes"));
            Assert.False(list.IsBlocked("# a comment"));
            Assert.Equal(2, list.Count);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void NoThemeWordIsBlocked()
    {
        var content = ContentInputs.Load(ContentPaths.FindRepoRoot());
        // A theme word the block list refuses would silently shrink the theme; keep the two lists consistent.
        var refused = content.Categories.SelectMany(c => c.Words).Where(content.BlockList.IsBlocked).Distinct().ToList();
        Assert.Empty(refused);
    }
}
