namespace Pello.Platform.Tweens;

/// <summary>How a rotation tween reads its end angles (degrees, per axis).</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end angle, never more than 180 degrees per axis.</summary>
    Fast,
    /// <summary>Exactly to the given angle, so 720 means two full turns from 0.</summary>
    FastBeyond360,
    /// <summary>The given angles are added to the current ones.</summary>
    LocalAxisAdd,
}
