using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tweens;

/// <summary>Rotation shortcuts on Euler angles in degrees. Each sets the object as target (and link when it has a lifetime).</summary>
public static class RotationTweens
{
    /// <summary>World rotation to <paramref name="euler"/>, read by <paramref name="mode"/>.</summary>
    public static Tweener<Vector3> TweenRotate(this IHasRotation t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Moded(Tween.To(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration), mode).SetTarget(t);

    /// <summary>World rotation about z only.</summary>
    public static Tweener<Vector3> TweenRotate(this IHasRotation t, float z, float duration, RotateMode mode = RotateMode.Fast) =>
        t.TweenRotate(t.EulerAngles with { Z = z }, duration, mode).KeepAxes(mode);

    public static Tweener<Vector3> TweenLocalRotate(this IHasRotation t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Moded(Tween.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration), mode).SetTarget(t);

    /// <summary>Local rotation about z only.</summary>
    public static Tweener<Vector3> TweenLocalRotate(this IHasRotation t, float z, float duration, RotateMode mode = RotateMode.Fast) =>
        t.TweenLocalRotate(t.LocalEulerAngles with { Z = z }, duration, mode).KeepAxes(mode);

    public static Tweener<Vector3> TweenPunchRotation(this IHasRotation t, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, strength, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local rotation about z by up to <paramref name="strength"/> degrees.</summary>
    public static Tweener<float> TweenShakeRotation(this IHasRotation t, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Tween.Shake(() => t.LocalEulerAngles.Z, v => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v },
            duration, strength, vibrato, randomness, fadeOut, random).SetTarget(t);

    private static Tweener<Vector3> Moded(Tweener<Vector3> tween, RotateMode mode)
    {
        switch (mode)
        {
            case RotateMode.LocalAxisAdd: tween.Relative = true; break;
            case RotateMode.Fast: tween.ResolveEnd = static (start, end) => start + Shortest(end - start); break;
        }
        return tween;
    }

    // The z-only forms must not turn x and y: for an added rotation the other axes add nothing.
    private static Tweener<Vector3> KeepAxes(this Tweener<Vector3> tween, RotateMode mode)
    {
        if (mode == RotateMode.LocalAxisAdd)
            tween.ResolveEnd = static (start, end) => new Vector3(start.X, start.Y, end.Z);
        return tween;
    }

    private static Vector3 Shortest(Vector3 delta) => new(Wrap(delta.X), Wrap(delta.Y), Wrap(delta.Z));

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
