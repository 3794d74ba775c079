using Pello.Platform.Logging;

namespace Pello.Platform.Tests.Services;

/// <summary>Routes the process-wide log into memory for one test; classes using it join <see cref="LogCollection"/>.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous;
    private readonly MemoryLogSink _sink = new();

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = _sink;
    }

    public IReadOnlyList<string> Lines => _sink.Lines;

    public string All => string.Join("\n", _sink.Lines);

    public void Dispose() => Log.Sink = _previous;
}

/// <summary>Tests that swap the global log sink run alone, so no other test's lines land in their capture.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Global log";
}
