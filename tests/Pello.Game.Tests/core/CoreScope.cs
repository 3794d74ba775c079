using Pello;
using Pello.Platform.Logging;
using Pello.Platform.Timing;

namespace Pello.Game.Tests.Core;

/// <summary>
/// Every static of the game as a fresh process has it, plus a fake clock and a memory log, for one test; the statics
/// are fresh again and the log sink back afterwards.
/// </summary>
public sealed class CoreScope : IDisposable
{
    private readonly ILogSink _previousSink = Log.Sink;

    public CoreScope()
    {
        GameStatics.Reset();
        GameClock.Current = Clock;
        Log.Sink = Logs;
    }

    /// <summary>Local time 2026-03-14 10:00:00 (UTC+1).</summary>
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 0, 0), TimeSpan.FromHours(1));

    public MemoryLogSink Logs { get; } = new();

    public void Dispose()
    {
        GameStatics.Reset();
        Log.Sink = _previousSink;
    }
}
