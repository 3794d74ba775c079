namespace Pello.Platform.Particles;

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each play, repeated
/// <paramref name="Cycles"/> times every <paramref name="Interval"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
