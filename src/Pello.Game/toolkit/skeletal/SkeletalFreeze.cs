using Pello.Platform.Core;
using Pello.Platform.Skeletal;

/// <summary>Freezes and unfreezes an interface rig: a frozen rig stops advancing its animation.</summary>
public class SkeletalFreeze : Component
{
    /// <summary>The rig; the one on the same object when not set.</summary>
    public InterfaceRig? graphic;

    public void Freeze(bool freeze)
    {
        graphic ??= GetComponent<InterfaceRig>();
        if (graphic is not null) graphic.Freeze = freeze;
    }
}
