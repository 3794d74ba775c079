namespace Pello.Platform.Skeletal;

/// <summary>How a keyframe's value moves towards the next one.</summary>
public enum RigCurve
{
    /// <summary>Straight from one value to the next.</summary>
    Linear,

    /// <summary>Holds the value until the next key.</summary>
    Stepped,

    /// <summary>Eases out of one key and into the next (a smooth step).</summary>
    Smooth,
}
