namespace Pello.Platform.Skeletal;

/// <summary>A named moment of an animation (a footstep, the lid coming off), with optional values.</summary>
public sealed record RigEvent(string Name, float Time, int Int = 0, float Float = 0f, string? String = null);
