using Pello.Platform.Core;

/// <summary>
/// Marks an interface root that takes part in the hub's game state: it reports being switched on, and, with
/// <see cref="_IncludeDeactivate"/>, being switched off or destroyed.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UIActivator : Component
{
    public bool _IncludeDeactivate = true;

    /// <summary>Raised when the root is switched on, off or destroyed (the latter two only with <see cref="_IncludeDeactivate"/>).</summary>
    public event Action<UIActivator>? OnUIToggled;

    protected override void OnEnable() => OnUIToggled?.Invoke(this);

    protected override void OnDisable()
    {
        if (_IncludeDeactivate) OnUIToggled?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        if (_IncludeDeactivate) OnUIToggled?.Invoke(this);
        OnUIToggled = null;
    }
}
