namespace Pello.Platform.Tweens;

/// <summary>One key of an <see cref="AnimationCurve"/>: value at a time with incoming and outgoing slopes.</summary>
/// <remarks>An infinite tangent holds the value flat until the next key (a step).</remarks>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
