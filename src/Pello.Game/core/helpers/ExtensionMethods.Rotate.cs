using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

public static partial class ExtensionMethods
{
    /// <summary>Rocks the transform to -angle, +angle and back to 0 over 2 × duration.</summary>
    public static void GentleRotateZ(this Transform t, float angle, float duration) => GentleRotateZTween(t, angle, duration);

    /// <summary>
    /// The same rock; returns the first step so the caller can stop it. Each later step is made when the one before it
    /// completes: -angle over d / 2, +angle over d, then 0 over d / 2, linear and the short way round.
    /// </summary>
    public static Tween GentleRotateZTween(this Transform t, float angle, float duration) =>
        Step(t, -angle, duration / 2f).OnComplete(() =>
            Step(t, angle, duration).OnComplete(() => Step(t, 0f, duration / 2f)));

    private static Tweener<Vector3> Step(Transform t, float z, float duration) =>
        t.TweenLocalRotate(new Vector3(0f, 0f, z), duration, RotateMode.Fast).SetEase(Ease.Linear);
}
