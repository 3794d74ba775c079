namespace Pello.Platform.Tweens;

/// <summary>
/// Fluent options for any tween; each returns the same tween so calls chain:
/// <c>rect.TweenAnchorPos(to, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(...)</c>.
/// Set options in the frame the tween is made; timing options are ignored once it has begun. Callbacks replace
/// earlier ones of the same kind. Main thread only.
/// </summary>
public static class TweenSettings
{
    /// <summary>Ease of each cycle (default OutQuad). Overshoot is Back's overshoot or the Flash count.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = float.NaN, float period = float.NaN) where T : Tween
    {
        tween.EaseKind = ease;
        tween.EaseOvershoot = overshoot;
        tween.EasePeriod = period;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>A custom ease: the curve's key span is mapped onto the cycle.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Seconds to wait before the tween begins (once, not per loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!tween.HasStarted) tween.DelaySeconds = Tween.Seconds(seconds);
        return tween;
    }

    /// <summary>Number of cycles: 0 and 1 play once, n above 1 plays n times, any negative count repeats until killed.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.HasStarted) return tween;
        tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopKind = loopType;
        return tween;
    }

    /// <summary>True: runs on real time, unaffected by the time scale. Default false (game time).</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    public static T SetId<T>(this T tween, string id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The object this tween animates. When it has a lifetime the tween is also linked to it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        if (tween.Link is null && target is ITweenLifetime owner) tween.Link = owner;
        return tween;
    }

    /// <summary>Kills the tween silently at the first tick after <paramref name="owner"/> stops being alive.</summary>
    public static T SetLink<T>(this T tween, ITweenLifetime owner) where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    /// <summary>False keeps a completed tween alive (restartable) until it is killed. Default true.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Raised once, when the delay has passed and the tween begins.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.StartCallback = callback; return tween; }

    /// <summary>Raised when the tween begins and each time it is resumed from a pause.</summary>
    public static T OnPlay<T>(this T tween, Action callback) where T : Tween { tween.PlayCallback = callback; return tween; }

    /// <summary>Raised after every change of value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.UpdateCallback = callback; return tween; }

    /// <summary>Raised at the end of every cycle, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween { tween.StepCompleteCallback = callback; return tween; }

    /// <summary>Raised when the tween reaches its end (not when killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.CompleteCallback = callback; return tween; }

    /// <summary>Raised when the tween is killed, by a call or by its auto-kill after completing; not for a dead link.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.KillCallback = callback; return tween; }

    /// <summary>The end value is an offset from the start value read when the tween begins.</summary>
    public static Tweener<TV> SetRelative<TV>(this Tweener<TV> tween, bool relative = true)
    {
        if (!tween.HasStarted) tween.Relative = relative;
        return tween;
    }

    /// <summary>The duration given is a speed in units per second; the duration becomes distance / speed.</summary>
    public static Tweener<TV> SetSpeedBased<TV>(this Tweener<TV> tween, bool speedBased = true)
    {
        if (!tween.HasStarted) tween.SpeedBased = speedBased;
        return tween;
    }

    /// <summary>Runs backward: from the end value (current + end when relative) to the current value, which is set at once.</summary>
    public static Tweener<TV> From<TV>(this Tweener<TV> tween, bool relative = false)
    {
        if (!tween.HasStarted) tween.ApplyFrom(relative);
        return tween;
    }

    /// <summary>Starts from <paramref name="from"/> (set at once) toward the end value.</summary>
    public static Tweener<TV> From<TV>(this Tweener<TV> tween, TV from, bool relative = false)
    {
        if (!tween.HasStarted) tween.ApplyFrom(from, relative);
        return tween;
    }
}
