namespace Pello.Platform.Skeletal;

/// <summary>What an animation applied with a weight below 1 blends from.</summary>
public enum RigBlend
{
    /// <summary>From the setup pose: a keyed value becomes setup + (key - setup) × weight.</summary>
    Setup,

    /// <summary>From the pose as it is: a keyed value moves from the current value towards the key by the weight.</summary>
    Current,
}
