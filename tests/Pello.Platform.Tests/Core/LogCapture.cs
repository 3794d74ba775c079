using Pello.Platform.Logging;

namespace Pello.Platform.Tests.Core;

/// <summary>
/// Swaps the process-wide log sink for a fresh memory sink for one test, and puts it back afterwards. Classes that
/// use it join <see cref="Collection"/>, which runs apart from every other test, so no one else's lines mix in.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    public const string Collection = "Process-wide log sink";

    private readonly ILogSink _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = Sink;
    }

    public MemoryLogSink Sink { get; } = new();

    public bool Has(string fragment) => Sink.Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.Sink = _previous;
}
