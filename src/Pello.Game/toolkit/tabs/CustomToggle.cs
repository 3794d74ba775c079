using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>A toggle that reports its changes to its <see cref="ToggleManager"/>; sits beside the toggle it extends.</summary>
public class CustomToggle : Component
{
    public ToggleManager? toggleManager;
    public Toggle? toggle;

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(bool on)
    {
        if (toggleManager is null || toggle is null) return;
        if (on) toggleManager.SetToggleOn(toggle);
        else toggleManager.SetToggleOff(toggle);
    }
}
