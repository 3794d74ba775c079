namespace Services.Analytics;

/// <summary>A product-analytics back end: receives events already named and completed by the facade.</summary>
public interface IAnalyticsBackend
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Sets one integer user property; a back end that has not started yet drops it.</summary>
    void UpdateUserProperty(string name, int value);

    /// <summary>Sets the user id; works whether or not the back end has started.</summary>
    void SetUserId(string userId);

    /// <summary>Sets several user properties in one call; a back end that has not started yet drops them.</summary>
    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);

    /// <summary>True once the service has started; events before that wait in the back end's queue.</summary>
    bool IsInitialized { get; }
}
