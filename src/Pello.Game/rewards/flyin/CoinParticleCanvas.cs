/*
 * Builds, still inactive, the canvas for one coin flight; AnimateCoins then sets its size,
 * texture, bursts and target, activates it and calls Play itself.
 */
using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The fly-in's particle canvas: a nested canvas with one emitter, whose first child is the fly target.</summary>
/// <remarks>Main thread.</remarks>
public static class CoinParticleCanvas
{
    public static SceneObject Build()
    {
        var root = new SceneObject("CoinParticleCanvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().OverrideSorting = true;
        root.SetActive(false);

        RectTransform emitterRect = Ui.CreateChild(root, "Emitter");
        var emitter = emitterRect.SceneObject.AddComponent<UiParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.IgnoreTimeScale = true;
        ParticleSettings s = emitter.Settings;
        // Only a floor: the flight raises it to icons × 0.05 + 0.1, so 20 icons give 1.1 s.
        s.Duration = 0.2f;
        s.Lifetime = new ParticleRange(2.5f, 2.5f);
        s.StartSpeed = new ParticleRange(260f, 520f);
        s.StartRotation = new ParticleRange(-25f, 25f);
        s.Spread = 360f;
        s.ShapeRadius = 30f;
        s.AttractDelay = 0.35f;
        s.AttractDuration = 0.75f;
        // Must stay the emitter's first child, because AnimateCoins takes Children[0] as the
        // target and moves it under the counter.
        Ui.CreateChild(emitterRect.SceneObject, "FlyTarget");
        return root;
    }
}
