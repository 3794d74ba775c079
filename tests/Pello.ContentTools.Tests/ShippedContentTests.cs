/*
 * Holds the shipped levels, boards and phrases to fixed counts, to the generator's output and to
 * the way difficulty should grow. They are read through one ShippedContent, which xUnit builds
 * once for the class and passes to each test instance. The first test only looks at the report
 * made there; the others read files themselves or generate into a temporary folder. Where a
 * validator's Check is called, its out value is used as a parser and the problems it returns are
 * dropped.
 */
using Pello.ContentTools.DailyPhrase;
using Pello.ContentTools.Validation;
using Pello.ContentTools.WordConnect;
using Pello.ContentTools.WordSearch;

namespace Pello.ContentTools.Tests;

public class ShippedContentTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public ShippedContentTests(ShippedContent content) => _content = content;

    [Fact]
    public void EveryShippedFilePassesTheValidator()
    {
        var report = _content.Report;
        // Shows at most 30 problems, so one broken rule does not flood the output.
        Assert.True(report.Ok, string.Join("\n", report.Problems.Take(30)));
        Assert.Equal(3000, report.WordConnectLevels);
        Assert.Equal(2996, report.WordSearchBoards);
        Assert.Equal(449, report.Phrases);
        Assert.True(report.ExtraWords > 20000);
    }

    [Fact]
    public void RegeneratingFromTheSeedReproducesEveryShippedFile()
    {
        // The random suffix keeps runs at the same time out of each other's folder.
        string temp = Path.Combine(Path.GetTempPath(), "pello-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            new ContentGenerator(_content.Inputs).GenerateAll(temp);
            string shipped = Path.Combine(_content.Assets, "levels"), fresh = Path.Combine(temp, "levels");
            var files = Directory.GetFiles(fresh, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(fresh, f)).Order().ToList();
            var shippedFiles = Directory.GetFiles(shipped, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(shipped, f)).Order().ToList();
            // Comparing the names first reports missing or extra files, and means each path read
            // below exists on both sides.
            Assert.Equal(shippedFiles, files);
            // The query is lazy, so reading stops once five differing files are found.
            var differing = files.Where(f => !File.ReadAllBytes(Path.Combine(shipped, f)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(fresh, f)))).Take(5).ToList();
            Assert.Empty(differing);
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void LevelOneWheelLetsTheTutorialHandsTraceCatThenAct()
    {
        new WordConnectValidator(_content.Inputs.BlockList).Check(_content.Read(ContentPaths.WordConnectLevel(1)), 1, out var level);
        Assert.NotNull(level);
        // CompareWords decides the order, and the checks below rely on it: sorted[0] is ACT and
        // sorted[1] is CAT.
        var sorted = level.Words.Select(w => w.Word).Order(Comparer<string>.Create(CrosswordLevel.CompareWords)).ToList();
        Assert.Equal(["ACT", "CAT"], sorted);
        // Wheel positions 0 (top), 1 (lower left), 2 (lower right) hold the letters in file order. The first hand
        // sweeps lower left to lower right (C to T: CAT), the second top to lower right (A to T: ACT).
        Assert.Equal("ACT", level.Letters);
        // With the letters ACT, positions 1 and 2 give (C, T), the first and last letters of CAT;
        // the next line does the same with positions 0 and 2 for ACT.
        Assert.Equal((level.Letters[1], level.Letters[2]), (sorted[1][0], sorted[1][^1]));
        Assert.Equal((level.Letters[0], level.Letters[2]), (sorted[0][0], sorted[0][^1]));
    }

    [Fact]
    public void WordConnectDifficultyRises()
    {
        var checker = new WordConnectValidator(_content.Inputs.BlockList);
        // Level n sits at index n - 1, so Skip(1).Take(9) below means levels 2 to 10 and
        // Skip(2500) means levels 2501 to 3000.
        var levels = Enumerable.Range(1, 3000).Select(n =>
        {
            checker.Check(_content.Read(ContentPaths.WordConnectLevel(n)), n, out var level);
            return level!;
        }).ToList();
        Assert.All(levels.Skip(1).Take(9), l => Assert.True(l.Letters.Length == 3 && l.Words.Count is >= 2 and <= 3));
        Assert.All(levels.Skip(2500), l => Assert.True(l.Letters.Length == 7 && l.Words.Count is >= 8 and <= 12));
        // Tier bounds count from 1 and include both ends: a tier from 11 to 20 would skip 10
        // levels and take 10.
        var averages = WordConnectTier.All
            .Select(t => levels.Skip(t.FirstLevel - 1).Take(t.LastLevel - t.FirstLevel + 1).Average(l => l.Words.Count)).ToList();
        // Only the averages must rise from tier to tier; single levels inside a tier may go up or
        // down.
        for (int i = 1; i < averages.Count; i++) Assert.True(averages[i] > averages[i - 1], string.Join(" ", averages));
    }

    [Fact]
    public void WordSearchBoardsGrowAndTheirThemesVary()
    {
        var checker = new WordSearchValidator(_content.Inputs.BlockList);
        var boards = Enumerable.Range(1, 2996).Select(n =>
        {
            checker.Check(_content.Read(ContentPaths.WordSearchLevel(n)), out var board);
            return board!;
        }).ToList();
        // Neighbouring boards may have equally many rows, but none may have fewer than the one
        // before.
        for (int i = 1; i < boards.Count; i++) Assert.True(boards[i].Rows >= boards[i - 1].Rows);
        Assert.True(boards[0].Rows < boards[^1].Rows && boards[0].Words.Count < boards[^1].Words.Count);
        // V and H are the row and column steps from letter to letter, so the first 20 boards have
        // no word running up or to the left.
        Assert.All(boards.Take(20), b => Assert.All(b.Placements, p => Assert.True(p.V >= 0 && p.H >= 0)));
        // From board 2101 on, at least one word must run diagonally up and to the left.
        Assert.Contains(boards.Skip(2100), b => b.Placements.Any(p => p.V < 0 && p.H < 0));
        Assert.True(boards.Select(b => b.Category).Distinct().Count() >= 150);
        // Counts only words that are 3 to 12 letters long and not blocked; each theme needs 15 of
        // them.
        Assert.True(_content.Inputs.Categories.All(c => c.Words.Count(w => w.Length is >= 3 and <= 12 && !_content.Inputs.BlockList.IsBlocked(w)) >= 15));
        // Boards may share a theme, but not the same theme with the same words in the same order.
        Assert.Equal(boards.Count, boards.Select(b => b.Category + ":" + string.Join(",", b.Words)).Distinct().Count());
    }

    [Fact]
    public void ThePhraseTableStartsWithTheLessonPhrase()
    {
        var lines = _content.Read(ContentPaths.PhraseTableFile).Split('\n');
        Assert.Equal(PhraseRules.Header, lines[0]);
        // Null means no problem; the phrase is the part of the first data line before its comma.
        Assert.Null(PhraseRules.LessonProblem(lines[1].Split(',')[0]));
    }
}
