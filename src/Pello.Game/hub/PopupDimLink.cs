using Pello.Platform.Core;

namespace Pello;

/// <summary>On a popup shown over a dim of its own: the dim goes when the popup is switched off or destroyed.</summary>
/// <remarks>Main thread. Part of the stand-in openers; the popup queue replaces both.</remarks>
public class PopupDimLink : Component
{
    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (SceneObject.Parent is { IsDestroyed: false } dim) dim.Destroy();
    }
}
