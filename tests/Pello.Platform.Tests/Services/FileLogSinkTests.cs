/*
 * Checks that the file log sink writes each message with a timestamp to its file and passes it on
 * to an echo sink, under parallel use and when the file cannot be written. The shared clock is
 * never advanced, so the expected timestamp is the same for each line.
 */
using Pello.Platform.Logging;
using Pello.Platform.Timing;

namespace Pello.Platform.Tests.Services;

public sealed class FileLogSinkTests
{
    private static readonly ManualClock Clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void LinesFromManyThreadsAllReachTheFileAndTheEcho()
    {
        using var tmp = new TempDir();
        var echo = new MemoryLogSink();
        var sink = new FileLogSink(tmp.Combine("logs", "pello.log"), Clock, echo);

        Parallel.For(0, 200, i => sink.Error($"[Test] line {i}"));

        string[] lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(200, lines.Length);
        // The anchored pattern catches lines mixed together by two threads, and the distinct count
        // below catches one written twice in place of another.
        Assert.All(lines, l => Assert.Matches(@"^2026-03-01T12:00:00\.000Z \[Test\] line \d+$", l));
        Assert.Equal(200, lines.Distinct().Count());
        Assert.Equal(200, echo.Lines.Count);
    }

    [Fact]
    public void AnUnwritableFileNeverThrowsAndIsReportedOnce()
    {
        using var tmp = new TempDir();
        string notAFile = tmp.Combine("pello.log");
        // A folder at the log's own path makes opening the file fail, while the echo must still
        // get both messages in order.
        Directory.CreateDirectory(notAFile);
        var echo = new MemoryLogSink();
        var sink = new FileLogSink(notAFile, Clock, echo);

        sink.Error("[Test] one");
        sink.Error("[Test] two");

        Assert.Equal(new[] { "[Test] one", "[Test] two" }, echo.Lines.Where(l => l.StartsWith("[Test]")));
        Assert.Single(echo.Lines, l => l.StartsWith("[FileLogSink]"));
    }
}
