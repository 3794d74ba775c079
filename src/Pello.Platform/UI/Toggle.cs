using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// An on/off control: a tap flips it (in a group that allows no switch-off, tapping the on toggle keeps it on).
/// <see cref="OnValueChanged"/> runs on every change, also one set from code; <see cref="SetIsOnWithoutNotify"/>
/// changes it silently. <see cref="Graphic"/> (the check mark) is shown only while on. Main thread only.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The group this toggle belongs to; setting it moves the toggle between groups.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled) value.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable) IsOn = !_isOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (value == _isOn) return;
        if (!value && _group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && IsActiveAndEnabled && g.OnlyOn(this)) return;
        _isOn = value;
        if (value && _group is { } group && IsActiveAndEnabled) group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { } g) g.Enabled = _isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }
}
