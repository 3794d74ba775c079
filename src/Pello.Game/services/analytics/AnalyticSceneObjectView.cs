using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Services.Analytics;

/// <summary>Logs a screen view each time its object is shown, or a button's taps, without code on the screen.</summary>
/// <remarks>Main thread.</remarks>
public class AnalyticSceneObjectView : Component
{
    public Enums.AnalyticType type;
    public string analyticsName = string.Empty;

    protected override void Awake()
    {
        if (type == Enums.AnalyticType.button && GetComponent<Button>() is { } button)
            button.OnClick.AddListener(() =>
            {
                if (!string.IsNullOrEmpty(analyticsName)) Analytics.LogEventWithParams(analyticsName, null);
            });
    }

    protected override void OnEnable()
    {
        if (type != Enums.AnalyticType.screen) return;
        if (AnalyticsScreenView.CheckName(SceneObject, analyticsName))
            Analytics.LogEventWithParams(AnalyticsScreenView.ScreenPrefix + analyticsName, null);
    }
}
