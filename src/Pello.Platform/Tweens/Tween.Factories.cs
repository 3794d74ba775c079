using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>The engine new tweens join (<see cref="TweenEngine.Current"/>).</summary>
    public static TweenEngine Engine => TweenEngine.Current;

    /// <summary>Tweens a float from its current value (read when the tween begins) to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(TweenEngine.Current, getter, setter, end, duration, FloatMath.Instance);

    /// <summary>Tweens an integer (rounded to the nearest whole number at every step).</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        new(TweenEngine.Current, getter, setter, end, duration, IntMath.Instance);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(TweenEngine.Current, getter, setter, end, duration, Vector2Math.Instance);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(TweenEngine.Current, getter, setter, end, duration, Vector3Math.Instance);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(TweenEngine.Current, getter, setter, end, duration, ColorMath.Instance);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onUpdate"/> at every step.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate)
    {
        float value = from;
        return To(() => value, v => { value = v; onUpdate(v); }, to, duration);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks in this frame.</summary>
    public static Sequence Sequence() => new(TweenEngine.Current);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (or real time). Killable.</summary>
    public static Sequence DelayedCall(float seconds, Action action, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(seconds).AppendCallback(action).SetUpdate(ignoreTimeScale);

    /// <summary>Types <paramref name="fullText"/> in over <paramref name="duration"/> (linear unless eased).</summary>
    public static TextTween Text(Func<string> getter, Action<string> setter, string fullText, float duration) =>
        new(TweenEngine.Current, getter, setter, fullText, duration);

    /// <summary>Kicks the value along <paramref name="strength"/> and lets it spring back to where it began.
    /// <paramref name="vibrato"/>: strokes per second; <paramref name="elasticity"/> 0..1: how far it swings back past the start.</summary>
    public static Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Shaped(To(getter, setter, Vector3.Zero, duration), WaypointShape.Punch(strength, duration, vibrato, elasticity));

    public static Tweener<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Shaped(To(getter, setter, Vector2.Zero, duration), WaypointShape.Punch(new Vector3(strength, 0f), duration, vibrato, elasticity));

    public static Tweener<float> Punch(Func<float> getter, Action<float> setter, float strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Shaped(To(getter, setter, 0f, duration), WaypointShape.Punch(new Vector3(strength, 0f, 0f), duration, vibrato, elasticity));

    /// <summary>Shakes the value around where it began and comes to rest there. <paramref name="randomness"/>:
    /// degrees 0..180 of spread between jolts; the jolts are drawn from <paramref name="random"/>
    /// (<see cref="GameRandom.Shared"/> when null) when the tween is made, so a seed replays the same shake.</summary>
    public static Tweener<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Shaped(To(getter, setter, Vector3.Zero, duration),
            WaypointShape.Shake(strength, duration, vibrato, randomness, fadeOut, random ?? GameRandom.Shared));

    public static Tweener<Vector2> Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Shaped(To(getter, setter, Vector2.Zero, duration),
            WaypointShape.Shake(new Vector3(strength, 0f), duration, vibrato, randomness, fadeOut, random ?? GameRandom.Shared));

    public static Tweener<float> Shake(Func<float> getter, Action<float> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, GameRandom? random = null) =>
        Shaped(To(getter, setter, 0f, duration),
            WaypointShape.Shake(new Vector3(strength, 0f, 0f), duration, vibrato, randomness, fadeOut, random ?? GameRandom.Shared));

    /// <summary>Moves to <paramref name="end"/> in <paramref name="jumps"/> hops of height <paramref name="power"/> (along y).</summary>
    public static Tweener<Vector3> Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps,
        float duration) => Shaped(To(getter, setter, end, duration), new JumpShape(power, jumps));

    public static Tweener<Vector2> Jump(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float power, int jumps,
        float duration) => Shaped(To(getter, setter, end, duration), new JumpShape(power, jumps));

    private static Tweener<T> Shaped<T>(Tweener<T> tween, TweenShape shape)
    {
        tween.Shape = shape;
        return tween;
    }

    /// <summary>Shorthands for <see cref="Engine"/>'s kill and query calls.</summary>
    public static int KillTweensOf(object target, bool complete = false) => Engine.KillTweensOf(target, complete);

    public static int KillById(string id, bool complete = false) => Engine.KillById(id, complete);

    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    public static bool IsTweening(object target) => Engine.IsTweening(target);
}
