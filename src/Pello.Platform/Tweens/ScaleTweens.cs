/*
 * Builds tweens over an object's LocalScale by handing the Tween factories a getter and a setter,
 * then calls SetTarget so the tweens can be found or killed by object.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tweens;

/// <summary>Scale shortcuts. Each sets the object as target (and link when it has a lifetime).</summary>
public static class ScaleTweens
{
    /// <summary>
    /// The getter runs when the tween begins, so a delayed tween starts from the scale at that
    /// moment.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this IHasScale t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetTarget(t);

    /// <summary>The same scale on all three axes.</summary>
    public static Tweener<Vector3> TweenScale(this IHasScale t, float uniform, float duration) =>
        t.TweenScale(new Vector3(uniform), duration);

    /// <summary>
    /// The setter rereads the whole scale at each step and replaces X alone, so a Y tween running
    /// alongside keeps its progress.
    /// </summary>
    public static Tweener<float> TweenScaleX(this IHasScale t, float x, float duration) =>
        Tween.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenScaleY(this IHasScale t, float y, float duration) =>
        Tween.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).SetTarget(t);

    /// <summary>
    /// Strength shapes the kick; the end value handed on is zero.
    /// </summary>
    public static Tweener<Vector3> TweenPunchScale(this IHasScale t, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => t.LocalScale, v => t.LocalScale = v, strength, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// Jolts are drawn during this call, so calls sharing a seeded random must keep their order to
    /// replay.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this IHasScale t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Tween.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut, random)
            .SetTarget(t);
}
