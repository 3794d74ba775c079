/// <summary>The vibration platform behind <see cref="HapticController"/>.</summary>
/// <remarks>Main thread.</remarks>
public interface IHaptics
{
    void Initialize();

    /// <summary>The platform's global switch.</summary>
    void SetEnabled(bool enabled);

    void Play(HapticPattern pattern);
}
