using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// Plays the click sound on every click of its button and sends an optional analytics event. Whether the button has
/// a sound is decided once, at start: without a music controller within the first second it stays silent.
/// </summary>
public class ButtonClickSound : Component
{
    public string _AnalyticEvent = string.Empty;
    public AnalyticEvent _Parameter = new();
    public AnalyticEvent _Parameter2 = new();
    public Action? listener;

    protected override void Start() => StartRoutine(Install());

    protected override void OnDestroy()
    {
        if (listener is not null) GetComponent<Button>()?.OnClick.RemoveListener(listener);
    }

    private IEnumerator Install()
    {
        if (MusicController.Instance is null)
        {
            yield return new WaitForSeconds(1f);
            if (MusicController.Instance is null) yield break;
        }
        if (GetComponent<Button>() is not { } button) yield break;
        listener = OnClick;
        button.OnClick.AddListener(listener);
    }

    private void OnClick()
    {
        if (_AnalyticEvent.Length > 0)
        {
            if (string.IsNullOrEmpty(_Parameter.key)) Analytics.LogEvent(_AnalyticEvent);
            else if (string.IsNullOrEmpty(_Parameter2.key))
                Analytics.LogEventWithParams(_AnalyticEvent, new Dictionary<string, object?> { [_Parameter.key] = _Parameter.value });
            else
                Analytics.LogEventWithParams(_AnalyticEvent, new Dictionary<string, object?>
                {
                    [_Parameter.key] = _Parameter.value,
                    [_Parameter2.key] = _Parameter2.value,
                });
        }
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
    }

    /// <summary>One analytics parameter.</summary>
    public sealed class AnalyticEvent
    {
        public string key = string.Empty;
        public string value = string.Empty;
    }
}
