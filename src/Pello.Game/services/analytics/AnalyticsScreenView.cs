using Pello;
using Pello.Platform.Core;

namespace Services.Analytics;

/// <summary>Logs "screen_" and its name with fixed parameters each time its object is shown.</summary>
/// <remarks>Main thread.</remarks>
public class AnalyticsScreenView : Component
{
    public const string ScreenPrefix = "screen_";

    public Enums.AnalyticType type;
    public string analyticsName = string.Empty;
    public List<AnalyticsParameter> parameters = new();

    /// <summary>One fixed parameter of the screen event.</summary>
    public sealed record AnalyticsParameter(string key, string value);

    protected override void OnEnable()
    {
        if (type != Enums.AnalyticType.screen || !CheckName(SceneObject, analyticsName)) return;
        var map = new Dictionary<string, object?>();
        foreach (var p in parameters) map[p.key] = p.value;
        Analytics.LogEventWithParams(ScreenPrefix + analyticsName, map);
    }

    /// <summary>False, with a warning naming the object, when a view has no name to log under.</summary>
    internal static bool CheckName(SceneObject owner, string? name)
    {
        if (!string.IsNullOrEmpty(name)) return true;
        Pello.Platform.Logging.Log.Warning(owner.Name + " Analytics name is null");
        return false;
    }
}
