namespace Pello.Platform.Skeletal;

/// <summary>Whether a world-transform update also steps the rig's physics constraints.</summary>
public enum RigPhysics
{
    /// <summary>Bones only.</summary>
    None,

    /// <summary>Bones, then physics constraints (none of our rigs has any yet, so this is the same as <see cref="None"/>).</summary>
    Update,
}
