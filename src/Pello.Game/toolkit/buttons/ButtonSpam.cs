using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A button that cannot be tapped twice in a row: a tap turns it off and queues its re-enabling at the front of the
/// game's sequential routine queue, so it stays off while another queued routine runs.
/// </summary>
public class ButtonSpam : Component
{
    public bool isEndOfFrame = true;
    public float _DelayTime;
    public Button? _Button;
    public Action? listener;

    public bool ShowDelayTime => !isEndOfFrame;

    public bool IsEndOfFrame() => isEndOfFrame;

    protected override void Awake() => _Button = GetComponent<Button>();

    protected override void Start()
    {
        if (_Button is null) return;
        listener = OnClick;
        _Button.OnClick.AddListener(listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) _Button?.OnClick.RemoveListener(listener);
    }

    private void OnClick()
    {
        if (_Button is null || _Button.IsDestroyed) return;
        _Button.Enabled = false;
        if (CoroutineRunner.Instance is { } runner) runner.AddQueue(Reenable(), false, -1f);
        else StartRoutine(Reenable());
    }

    private IEnumerator Reenable()
    {
        if (isEndOfFrame) yield return new WaitForEndOfFrame();
        else yield return new WaitForSecondsRealtime(_DelayTime);
        if (_Button is { IsDestroyed: false }) _Button.Enabled = true;
    }
}
