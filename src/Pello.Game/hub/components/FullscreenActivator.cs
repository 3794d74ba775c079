using Pello.Platform.Core;

namespace Pello;

/// <summary>On a full-screen panel: registers it with the hub registry while it is open.</summary>
/// <remarks>Main thread. Quitting leaves the registry's list as it is.</remarks>
public class FullscreenActivator : Component
{
    protected override void OnEnable() => ReferenceHolder.Instance?.AddFullScreen(SceneObject);

    protected override void OnDisable()
    {
        if (ReferenceHolder.Instance is { } registry && !ReferenceHolder.isQuitting) registry.RemoveFullScreen(SceneObject);
    }
}
