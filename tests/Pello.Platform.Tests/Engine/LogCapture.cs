using Pello.Platform.Logging;

namespace Pello.Platform.Tests.Engine;

/// <summary>One process-wide memory sink; tests look for lines naming their own objects.</summary>
internal static class LogCapture
{
    private static readonly object Gate = new();

    public static MemoryLogSink Sink
    {
        get
        {
            lock (Gate)
            {
                if (Log.Sink is not MemoryLogSink m) Log.Sink = m = new MemoryLogSink();
                return m;
            }
        }
    }

    public static bool Has(string fragment) => Sink.Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
