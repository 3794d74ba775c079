using Pello.Platform.Core;

/// <summary>On templates whose own controls or animations remove them: destroys the object and releases its asset in one step.</summary>
/// <remarks>Main thread; called by a control or an animation of the template.</remarks>
public class DestroyAndRelease : Component
{
    public void DestroyRelease()
    {
        if (AssetManager.Instance is { } assets) assets.DestroyAndRelease(SceneObject);
        else if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }
}
