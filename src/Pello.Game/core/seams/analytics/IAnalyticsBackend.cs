namespace Services.Analytics;

/// <summary>A product-analytics back end: receives events already named and completed by the facade.</summary>
public interface IAnalyticsBackend
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
