using Pello.Platform.Core;

/// <summary>The marker on every popup root: when its object goes away it tells the popup queue.</summary>
/// <remarks>Main thread.</remarks>
public class Popup : Component
{
    protected override void OnDisable()
    {
        if (PopupManager.Instance is { } queue) queue.OnPopupDisabled(SceneObject);
    }
}
