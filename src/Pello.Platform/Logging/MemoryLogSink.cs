namespace Pello.Platform.Logging;

/// <summary>Keeps every line in memory; tests read <see cref="Lines"/>.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public void Error(string message) { lock (_lines) _lines.Add(message); }

    public void Clear() { lock (_lines) _lines.Clear(); }
}
