/*
 * Builds tweens that animate a rectangle's anchored position, size or pivot. Each shortcut wraps
 * the property in a getter and setter, hands them to a Tween factory and tags the result with the
 * rectangle through SetTarget. The closures hold the rectangle itself, so reads and writes go to
 * the live object.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tweens;

/// <summary>Shortcuts for rectangles placed by anchors. Each sets the rectangle as target (and link when it has a lifetime).</summary>
public static class RectTweens
{
    public static Tweener<Vector2> TweenAnchorPos(this IHasAnchoredPosition r, Vector2 to, float duration) =>
        Tween.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, to, duration).SetTarget(r);

    /// <summary>
    /// The setter reads the position again at each write and replaces X alone, so a Y tween on the
    /// same rectangle can run alongside without either undoing the other.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this IHasAnchoredPosition r, float x, float duration) =>
        Tween.To(() => r.AnchoredPosition.X, v => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration).SetTarget(r);

    public static Tweener<float> TweenAnchorPosY(this IHasAnchoredPosition r, float y, float duration) =>
        Tween.To(() => r.AnchoredPosition.Y, v => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration).SetTarget(r);

    public static Tweener<Vector2> TweenJumpAnchorPos(this IHasAnchoredPosition r, Vector2 to, float power, int jumps, float duration) =>
        Tween.Jump(() => r.AnchoredPosition, v => r.AnchoredPosition = v, to, power, jumps, duration).SetTarget(r);

    public static Tweener<Vector2> TweenPunchAnchorPos(this IHasAnchoredPosition r, Vector2 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => r.AnchoredPosition, v => r.AnchoredPosition = v, strength, duration, vibrato, elasticity).SetTarget(r);

    /// <summary>
    /// Duration comes before strength here, the reverse of the punch shortcut, so take care when
    /// swapping one for the other. A null random is passed on unchanged.
    /// </summary>
    public static Tweener<Vector2> TweenShakeAnchorPos(this IHasAnchoredPosition r, float duration, Vector2 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Tween.Shake(() => r.AnchoredPosition, v => r.AnchoredPosition = v, duration, strength, vibrato, randomness, fadeOut, random)
            .SetTarget(r);

    public static Tweener<Vector2> TweenSizeDelta(this IHasSizeDelta r, Vector2 to, float duration) =>
        Tween.To(() => r.SizeDelta, v => r.SizeDelta = v, to, duration).SetTarget(r);

    public static Tweener<Vector2> TweenPivot(this IHasPivot r, Vector2 to, float duration) =>
        Tween.To(() => r.Pivot, v => r.Pivot = v, to, duration).SetTarget(r);
}
