using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Guards a group of buttons together: after a tap on any of them the whole group stays off for
/// <see cref="timeBetweenTaps"/> seconds of real time. Disabling the manager ends a running guard at once.
/// </summary>
public class ButtonTappedManager : Component
{
    public List<Button> buttons = new();
    public float timeBetweenTaps = 0.1f;
    public bool isProcessing;

    private Routine? _guard;

    protected override void Awake()
    {
        foreach (Button button in buttons) button.OnClick.AddListener(OnButtonTapped);
    }

    protected override void OnDestroy()
    {
        foreach (Button button in buttons) button.OnClick.RemoveListener(OnButtonTapped);
    }

    protected override void OnDisable()
    {
        // The guard routine stops with this object; the group must not stay off for good.
        if (_guard is null && !isProcessing) return;
        StopRoutine(_guard);
        _guard = null;
        SetButtons(true);
        isProcessing = false;
    }

    public void OnButtonTapped()
    {
        if (isProcessing || !IsActiveAndEnabled) return;
        _guard = StartRoutine(Guard());
    }

    private IEnumerator Guard()
    {
        isProcessing = true;
        SetButtons(false);
        yield return new WaitForSecondsRealtime(timeBetweenTaps);
        SetButtons(true);
        isProcessing = false;
        _guard = null;
    }

    private void SetButtons(bool enabled)
    {
        foreach (Button button in buttons)
            if (!button.IsDestroyed) button.Enabled = enabled;
    }
}
