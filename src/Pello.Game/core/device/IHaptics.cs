/// <summary>The vibration platform behind <see cref="HapticController"/>.</summary>
/// <remarks>Main thread.</remarks>
public interface IHaptics
{
    void Initialize();

    /// <summary>The platform's global switch.</summary>
    void SetEnabled(bool enabled);

    void Play(HapticPattern pattern);

    /// <summary>A steady buzz of the given intensity and frequency (both 0..1) for a number of seconds.</summary>
    void PlayConstant(float intensity, float frequency, float seconds);

    /// <summary>Ends whatever pattern is playing.</summary>
    void Stop();
}
