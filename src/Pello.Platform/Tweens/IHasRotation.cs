using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>Something rotated by Euler angles in degrees (a transform).</summary>
public interface IHasRotation
{
    /// <summary>World rotation.</summary>
    Vector3 EulerAngles { get; set; }

    /// <summary>Rotation relative to the parent.</summary>
    Vector3 LocalEulerAngles { get; set; }
}
