/*
 * Splits what it receives into two lists, patterns in one and constant plays and stops in the
 * other, so the order between the two is not kept.
 */
namespace Pello.Game.Tests.Toolkit;

/// <summary>A vibration platform that writes down what it was asked to play.</summary>
internal sealed class RecordingHaptics : IHaptics
{
    public List<HapticPattern> Played { get; } = new();
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Stays null until SetEnabled is called, then holds the latest value.
    /// </summary>
    public bool? Switch { get; private set; }
    public void Initialize() { }
    public void SetEnabled(bool enabled) => Switch = enabled;
    public void Play(HapticPattern pattern) => Played.Add(pattern);
    /// <summary>
    /// Invariant formatting keeps the decimal point the same under any culture.
    /// </summary>
    public void PlayConstant(float intensity, float frequency, float seconds) =>
        Calls.Add(FormattableString.Invariant($"constant {intensity} {frequency} {seconds}"));
    public void Stop() => Calls.Add("stop");
}
