using Pello;
using Pello.Platform.Logging;

/// <summary>
/// Plays vibration presets when the player allows haptics. The profile's switch is read at every call, so a change in
/// the settings takes effect at once.
/// </summary>
/// <remarks>Main thread. Callers make sure the profile exists.</remarks>
public class HapticController : SingletonComponent<HapticController>
{
    /// <summary>The vibration platform; a no-op on the desktop.</summary>
    public static IHaptics Platform
    {
        get => ServiceRoot.Current.Haptics;
        set => ServiceRoot.Current.Haptics = value;
    }

    protected override void Awake()
    {
        base.Awake();
        Platform.Initialize();
        App.OnPlayerDataLoaded += HapticEnabled;
    }

    protected override void OnDestroy() => App.OnPlayerDataLoaded -= HapticEnabled;

    public void SoftImpact() => Play(HapticPattern.SoftImpact);

    public void Selection() => Play(HapticPattern.Selection);

    public void MediumImpact() => Play(HapticPattern.MediumImpact);

    public void Success() => Play(HapticPattern.Success);

    public void HeavyImpact() => Play(HapticPattern.HeavyImpact);

    /// <summary>A steady buzz (intensity and frequency 0..1) for a number of seconds, when the player allows haptics.</summary>
    public void PlayConstant(float intensity, float frequency, float seconds)
    {
        if (Allowed) Platform.PlayConstant(intensity, frequency, seconds);
    }

    /// <summary>Stops a steady buzz, when the player allows haptics (none was started otherwise).</summary>
    public void Stop()
    {
        if (Allowed) Platform.Stop();
    }

    private static bool Allowed => App.m_PlayerProfile is { _HapticsEnabled: true };

    /// <summary>Hands the profile's switch to the platform; the settings screen calls it on a toggle.</summary>
    public void HapticEnabled()
    {
        bool enabled = App.m_PlayerProfile?._HapticsEnabled ?? false;
        PPLogger.Log("HapticEnabled: " + enabled);
        Platform.SetEnabled(enabled);
    }

    private static void Play(HapticPattern pattern)
    {
        if (Allowed) Platform.Play(pattern);
    }
}
