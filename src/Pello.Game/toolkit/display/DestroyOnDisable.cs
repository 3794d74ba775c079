using Pello;
using Pello.Platform.Core;

/// <summary>Destroys its object when it is hidden while the game runs.</summary>
public class DestroyOnDisable : Component
{
    protected override void OnDisable()
    {
        if (!ReferenceHolder.isQuitting && !SceneObject.IsDestroyed) SceneObject.Destroy();
    }
}
