/*
 * Chains the finish barrel's tweens into one sequence on its own transform and returns it, running
 * the caller's callback between the swell and the shrink.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>The finish barrel: it wobbles and spins, swells, shoots (the callback), then settles small.</summary>
/// <remarks>Main thread; on the finish trigger's object.</remarks>
public class BarrelAnimation : Component
{
    /// <summary>
    /// Seconds for the wobble and spin alone; swell and shrink take half as long each, so 1 gives
    /// the callback at 1.5 and the end at 2.
    /// </summary>
    public float animationDuration = 1f;
    public float finalScaleUpSize = 2f;
    public float postShootScale = 0.5f;
    public float rotationAmount = 360f;

    public Sequence AnimateBarrelAndShoot(Action? callback)
    {
        float d = animationDuration;
        // Fixed at call time from the current angle, so a repeated call turns onward from there.
        float turnTo = Transform.Rotation + rotationAmount;
        // Four yoyo legs of d / 4 fill the spin's time, and their even count brings the scale back
        // to its start before the swell.
        return Tween.Sequence()
            .Append(Transform.TweenScaleX(0.8f, d / 4f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo))
            .Join(Transform.TweenScaleY(1.2f, d / 4f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo))
            .Join(Tween.To(() => Transform.Rotation, r => Transform.Rotation = r, turnTo, d).SetEase(Ease.InOutSine))
            .Append(Transform.TweenScale(finalScaleUpSize, d / 2f).SetEase(Ease.OutBack))
            .AppendCallback(() => callback?.Invoke())
            .Append(Transform.TweenScale(postShootScale, d / 2f).SetEase(Ease.OutBack))
            .SetLink(this);
    }
}
