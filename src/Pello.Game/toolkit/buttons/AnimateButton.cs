/*
 * Runs an endless scale tween on a target rectangle while the component is enabled. Awake records
 * the rest scale once, OnEnable starts the pulse, and OnDisable writes the rest scale back, so the
 * next activation grows from it again.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>An endless grow-and-shrink pulse on a call-to-action, from its rest scale each time it is shown.</summary>
public class AnimateButton : Component
{
    public RectTransform? animateTarget;
    public float pulseScale = 1.05f;
    public float pulseDuration = 0.5f;
    public Ease pulseEase = Ease.InOutSine;
    public Vector3 originalScale;

    protected override void Awake()
    {
        animateTarget ??= GetComponent<RectTransform>();
        if (animateTarget is not null) originalScale = new Vector3(animateTarget.Transform.LocalScale, 1f);
    }

    protected override void OnEnable() => StartPulseAnimation();

    protected override void OnDisable()
    {
        if (animateTarget is null) return;
        animateTarget.Transform.LocalScale = new Vector2(originalScale.X, originalScale.Y);
        Tween.KillTweensOf(animateTarget.Transform);
    }

    public void StartPulseAnimation()
    {
        if (animateTarget is null) return;
        // Ends earlier tweens on this transform first, so a repeated call does not leave two
        // endless pulses competing for its scale.
        Tween.KillTweensOf(animateTarget.Transform);
        animateTarget.Transform.TweenScale(originalScale * pulseScale, pulseDuration).SetEase(pulseEase)
            .SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }
}
