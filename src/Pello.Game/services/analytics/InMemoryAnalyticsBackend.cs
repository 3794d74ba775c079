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

    /// <summary>The user id as last set; null before.</summary>
    public string? UserId { get; private set; }

    /// <summary>Every map sent through <see cref="SetUserProperties"/>, in order.</summary>
    public List<IReadOnlyDictionary<string, object?>> UserPropertySets { get; } = new();

    /// <summary>Always started: the test sink records at once.</summary>
    public bool IsInitialized => true;

    public void SetUserId(string userId)
    {
        lock (_events) UserId = userId;
    }

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties)
    {
        lock (_events) UserPropertySets.Add(new Dictionary<string, object?>(properties));
    }
}
