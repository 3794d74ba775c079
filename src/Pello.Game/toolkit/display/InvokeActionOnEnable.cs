using Pello.Platform.Core;

/// <summary>Runs a callback each time its object is enabled.</summary>
public class InvokeActionOnEnable : Component
{
    public Action? onEnableAction;

    public void SetOnEnableAction(Action? action) => onEnableAction = action;

    protected override void OnEnable() => onEnableAction?.Invoke();
}
