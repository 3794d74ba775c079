namespace Services.Analytics;

/// <summary>Keeps every event in memory, in arrival order; used headless and by tests.</summary>
/// <remarks>Locked; any thread.</remarks>
public sealed class InMemoryAnalyticsBackend : IAnalyticsBackend
{
    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events { get { lock (_events) return _events.ToArray(); } }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        lock (_events) _events.Add(new AnalyticsEvent(eventName, parameters));
    }

    public void Clear() { lock (_events) _events.Clear(); }
}
