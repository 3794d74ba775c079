using Pello.Platform.Core;

/// <summary>Tells a template slot when its instance is switched off or destroyed.</summary>
/// <remarks>Main thread; added to an instance at run time.</remarks>
public class InstanceLifecycleHandler : Component
{
    public Action? OnInstanceDisable;
    public Action? OnInstanceDestroy;

    protected override void OnDisable() => OnInstanceDisable?.Invoke();

    protected override void OnDestroy() => OnInstanceDestroy?.Invoke();
}
