/*
 * Collects errors and warnings in two lists and hands readers array copies, so a test can
 * enumerate a snapshot while other threads keep logging.
 */
namespace Pello.Platform.Logging;

/// <summary>Keeps every line in memory; tests read <see cref="Lines"/> (errors) and <see cref="Warnings"/>.</summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>
    /// Doubles as the lock for _warnings, so Clear empties both in one step.
    /// </summary>
    private readonly List<string> _lines = new();
    private readonly List<string> _warnings = new();

    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public IReadOnlyList<string> Warnings { get { lock (_lines) return _warnings.ToArray(); } }

    public void Error(string message) { lock (_lines) _lines.Add(message); }

    public void Warning(string message) { lock (_lines) _warnings.Add(message); }

    public void Clear() { lock (_lines) { _lines.Clear(); _warnings.Clear(); } }
}
