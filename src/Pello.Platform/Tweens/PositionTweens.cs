using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tweens;

/// <summary>Move, jump, punch and shake shortcuts for positioned objects. Each sets the object as the tween's target
/// (so <see cref="TweenEngine.KillTweensOf"/> finds it) and links the tween to it when it has a lifetime.</summary>
public static class PositionTweens
{
    public static Tweener<Vector3> TweenMove(this IHasPosition t, Vector3 to, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, to, duration).SetTarget(t);

    public static Tweener<float> TweenMoveX(this IHasPosition t, float x, float duration) =>
        Tween.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this IHasPosition t, float y, float duration) =>
        Tween.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<Vector3> TweenLocalMove(this IHasPosition t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveX(this IHasPosition t, float x, float duration) =>
        Tween.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this IHasPosition t, float y, float duration) =>
        Tween.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    /// <summary>World position to <paramref name="to"/> in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static Tweener<Vector3> TweenJump(this IHasPosition t, Vector3 to, float power, int jumps, float duration) =>
        Tween.Jump(() => t.Position, v => t.Position = v, to, power, jumps, duration).SetTarget(t);

    public static Tweener<Vector3> TweenLocalJump(this IHasPosition t, Vector3 to, float power, int jumps, float duration) =>
        Tween.Jump(() => t.LocalPosition, v => t.LocalPosition = v, to, power, jumps, duration).SetTarget(t);

    /// <summary>Punches the local position (see <see cref="Tween.Punch(Func{Vector3}, Action{Vector3}, Vector3, float, int, float)"/>).</summary>
    public static Tweener<Vector3> TweenPunchPosition(this IHasPosition t, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local position in the xy plane (z too when its strength is not 0).</summary>
    public static Tweener<Vector3> TweenShakePosition(this IHasPosition t, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Tween.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, random)
            .SetTarget(t);

    public static Tweener<Vector3> TweenShakePosition(this IHasPosition t, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        t.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut, random);
}
