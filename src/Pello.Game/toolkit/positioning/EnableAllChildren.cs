using Pello.Platform.Core;

/// <summary>Switches on every direct child each time it is enabled.</summary>
public class EnableAllChildren : Component
{
    protected override void OnEnable()
    {
        foreach (SceneObject child in SceneObject.Children.ToList()) child.SetActive(true);
    }
}
