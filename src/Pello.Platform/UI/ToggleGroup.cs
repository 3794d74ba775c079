using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Keeps at most one of its toggles on. Unless <see cref="AllowSwitchOff"/>, one always stays on: the on toggle cannot
/// be switched off, and turning the flag off (it may change at run time) with none on turns the first on.
/// Main thread only.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();
    private bool _allowSwitchOff;

    public bool AllowSwitchOff
    {
        get => _allowSwitchOff;
        set { _allowSwitchOff = value; EnsureValidState(); }
    }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles) if (t.IsOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    /// <summary>Switches every toggle off, as far as <see cref="AllowSwitchOff"/> permits (it turns the flag's rule off for
    /// the call, as a reset does).</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        bool old = _allowSwitchOff;
        _allowSwitchOff = true;
        foreach (var t in _toggles.ToArray()) t.Set(false, notify);
        _allowSwitchOff = old;
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
        if (t.IsOn) NotifyToggleOn(t, true);
        EnsureValidState();
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool OnlyOn(Toggle t)
    {
        foreach (var o in _toggles) if (o.IsOn && !ReferenceEquals(o, t)) return false;
        return true;
    }

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        bool old = _allowSwitchOff;
        _allowSwitchOff = true; // the others may go off now
        foreach (var t in _toggles.ToArray())
            if (!ReferenceEquals(t, on)) t.Set(false, notify);
        _allowSwitchOff = old;
    }

    private void EnsureValidState()
    {
        if (_allowSwitchOff || AnyTogglesOn() || _toggles.Count == 0) return;
        _toggles[0].IsOn = true;
    }

    protected override void OnEnable() => EnsureValidState();
}
