namespace Services.Analytics;

/// <summary>
/// The facade every feature logs analytics events through. Names are lower-cased with blanks as "_", the shared context
/// properties are added where the caller gave none, and failures stay inside: logging never throws to the caller.
/// </summary>
/// <remarks>Main thread.</remarks>
public static partial class Analytics
{
    /// <summary>The product-analytics back end; events are dropped while none is set.</summary>
    public static IAnalyticsBackend? Backend
    {
        get => Pello.ServiceRoot.Current.Analytics;
        set => Pello.ServiceRoot.Current.Analytics = value;
    }

    /// <summary>Whether the application object exists; events are dropped while it says no. Null: always yes.</summary>
    public static Func<bool>? ApplicationExists
    {
        get => Pello.ServiceRoot.Current.AnalyticsApplicationExists;
        set => Pello.ServiceRoot.Current.AnalyticsApplicationExists = value;
    }

    /// <summary>The shared context properties added to every event.</summary>
    public static Func<IReadOnlyDictionary<string, object?>>? ContextProperties
    {
        get => Pello.ServiceRoot.Current.AnalyticsContext;
        set => Pello.ServiceRoot.Current.AnalyticsContext = value;
    }

    /// <summary>Switches the crash-reporting suite's analytics collection on; set by the crash-reporting start-up.</summary>
    public static Action? EnableCrashReportingCollection
    {
        get => Pello.ServiceRoot.Current.EnableCrashReportingCollection;
        set => Pello.ServiceRoot.Current.EnableCrashReportingCollection = value;
    }

    /// <summary>Logs the event with the caller's parameters; a context key the caller gave keeps the caller's value.</summary>
    public static void LogEventWithParams(string? eventName, IDictionary<string, object?>? parameters)
    {
        try
        {
            if (Backend is not { } backend) return;
            if (ApplicationExists is { } exists && !exists()) return;

            var all = parameters is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters);
            if (ContextProperties?.Invoke() is { } context)
                foreach (var (key, value) in context) all.TryAdd(key, value);
            backend.LogEvent(NormalizeName(eventName), all);
        }
        catch (Exception e)
        {
            PPLogger.Error("[Analytics] Failed to log event " + eventName + ": " + e.Message);
        }
    }

    /// <summary>Sets one integer user property on the back end; never throws to the caller.</summary>
    public static void UpdateUserProperty(string name, int value)
    {
        try
        {
            Backend?.UpdateUserProperty(name, value);
        }
        catch (Exception e)
        {
            PPLogger.Error("[Analytics] Failed to set user property " + name + ": " + e.Message);
        }
    }

    public static void LogEvent(string eventName) => LogEventWithParams(eventName, null);

    public static void Configure() => EnableCrashReportingCollection?.Invoke();

    /// <summary>"Level Won" becomes "level_won"; a missing or blank name becomes the empty name. Nothing is trimmed.</summary>
    public static string NormalizeName(string? eventName) =>
        string.IsNullOrWhiteSpace(eventName) ? string.Empty : eventName.Replace(' ', '_').ToLowerInvariant();
}
