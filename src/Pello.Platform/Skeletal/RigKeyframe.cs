namespace Pello.Platform.Skeletal;

/// <summary>A key of a bone timeline: time in seconds, the value (rotation uses <see cref="X"/> only) and the curve to the next key.</summary>
public readonly record struct RigKeyframe(float Time, float X, float Y, RigCurve Curve);
