using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The base of the animated panels. Code elsewhere opens and closes any panel through <see cref="Open"/> and
/// <see cref="Close"/>; the concrete panel decides what they mean.
/// </summary>
/// <remarks>Main thread.</remarks>
public class AnimationParent : Component
{
    /// <summary>The panel's root; subclasses show it on open and hide or destroy it on close.</summary>
    public SceneObject? _ObjToDeactivate;

    /// <summary>The template key of the panel; the hub instantiates reveal popups from it.</summary>
    public string? _ObjToDeactiveAssetReference;

    public virtual void Open() { }

    public virtual void Close() { }
}
