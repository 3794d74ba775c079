namespace Services.Analytics;

/// <summary>A product-analytics back end: receives events already named and completed by the facade.</summary>
public interface IAnalyticsBackend
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Sets one integer user property; a back end that has not started yet drops it.</summary>
    void UpdateUserProperty(string name, int value);
}
