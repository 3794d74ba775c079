namespace Services.Analytics;

/// <summary>One event as a back end received it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters);
