/// <summary>A machine without a vibration motor: every call does nothing.</summary>
public sealed class NoHaptics : IHaptics
{
    public static readonly NoHaptics Instance = new();

    public void Initialize() { }

    public void SetEnabled(bool enabled) { }

    public void Play(HapticPattern pattern) { }

    public void PlayConstant(float intensity, float frequency, float seconds) { }

    public void Stop() { }
}
