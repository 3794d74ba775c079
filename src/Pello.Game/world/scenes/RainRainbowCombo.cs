using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>Rain that, outside the night, brings out a rainbow some seconds into its run.</summary>
public sealed class RainRainbowCombo : Weather
{
    public const float RainbowDelayMin = 5f;

    public SceneObject? _Rainbow;

    /// <summary>Draws the rainbow's delay; its own, like the picker's, so the game's shared random is left alone.</summary>
    internal GameRandom Random = new(Environment.TickCount);

    public override void StartWeather(float dur, Action cb)
    {
        base.StartWeather(dur, cb);
        if (WeatherEffects.CurrentPhase() == Enums.DayNightCycle.Night || _Rainbow is null) return;
        float delay = Random.Range(RainbowDelayMin, MathF.Max(RainbowDelayMin, dur * 0.5f));
        Tween.DelayedCall(delay, () => _Rainbow?.SetActive(true), ignoreTimeScale: true).SetLink(this);
    }
}
