using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Keeps a group of toggles consistent. With <see cref="allowSwitchOff"/> it keeps exactly one toggle on itself;
/// without it, a registered toggle the player switches off is turned back on.
/// </summary>
public class ToggleManager : Component
{
    public bool allowSwitchOff;
    public List<Toggle> toggles = new();
    public bool ignoreEvents;

    public void SetToggleOn(Toggle toggle)
    {
        if (!allowSwitchOff && toggle.IsOn) return;
        ignoreEvents = true;
        toggle.IsOn = true;
        if (allowSwitchOff)
            foreach (Toggle other in toggles)
                if (other != toggle) other.IsOn = false;
        ignoreEvents = false;
    }

    public void SetToggleOff(Toggle toggle)
    {
        if (allowSwitchOff) toggle.IsOn = false;
    }

    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    public void RegisterToggle(Toggle toggle)
    {
        if (IsToggleRegistered(toggle)) return;
        toggles.Add(toggle);
        toggle.OnValueChanged.AddListener(OnToggleValueChanged);
    }

    public bool IsToggleRegistered(Toggle toggle) => toggles.Contains(toggle);

    public void OnToggleValueChanged(bool value)
    {
        if (ignoreEvents || value || allowSwitchOff) return;
        if (Engine.EventSystem.CurrentSelected?.GetComponent<Toggle>() is { } selected) selected.IsOn = true;
    }
}
