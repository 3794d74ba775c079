using Pello.Platform.Core;

namespace Pello;

/// <summary>Takes its parent (a popup's own canvas) along when its object is destroyed.</summary>
public class DestroyParentWithMe : Component
{
    protected override void OnDestroy()
    {
        if (SceneObject.Parent is { IsDestroyed: false } parent) parent.Destroy();
    }
}
