namespace Services.Analytics;

/// <summary>Keeps every event in memory, in arrival order; used headless and by tests.</summary>
/// <remarks>Locked; any thread.</remarks>
public sealed class InMemoryAnalyticsBackend : IAnalyticsBackend
{
    private readonly List<AnalyticsEvent> _events = new();
    private readonly Dictionary<string, int> _userProperties = new();

    public IReadOnlyList<AnalyticsEvent> Events { get { lock (_events) return _events.ToArray(); } }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        lock (_events) _events.Add(new AnalyticsEvent(eventName, parameters));
    }

    public void Clear()
    {
        lock (_events)
        {
            _events.Clear();
            _userProperties.Clear();
        }
    }

    /// <summary>The integer user properties as last set.</summary>
    public IReadOnlyDictionary<string, int> UserProperties { get { lock (_events) return new Dictionary<string, int>(_userProperties); } }

    public void UpdateUserProperty(string name, int value)
    {
        lock (_events) _userProperties[name] = value;
    }
}
