namespace Pello.Platform.Physics;

/// <summary>The range a hinge may turn through, degrees, from the angle it had when made.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);
