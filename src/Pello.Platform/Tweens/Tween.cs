using System.Collections;
using Pello.Platform.Logging;

namespace Pello.Platform.Tweens;

/// <summary>
/// A running animation: a value tween (<see cref="Tweener{T}"/>), a <see cref="Sequence"/> or a text reveal.
/// Tweens start by themselves: one created during a frame first advances at the next <see cref="TweenEngine.Tick"/>,
/// after its delay, on scaled game time unless <c>SetUpdate(true)</c>, with <see cref="DefaultEase"/> unless
/// <c>SetEase</c>. Handles are never pooled, so a kept handle stays valid (and inactive) after its tween ends.
/// Everything here is main-thread only.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The ease every tween uses unless told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    internal readonly TweenEngine OwnerEngine;
    internal Sequence? Parent;
    internal bool Merged;

    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopKind = LoopType.Restart;
    internal Ease EaseKind = DefaultEase;
    internal float EaseOvershoot = float.NaN, EasePeriod = float.NaN;
    internal AnimationCurve? EaseCurve;
    internal bool IgnoreTimeScale;
    internal bool AutoKill = true;
    internal ITweenLifetime? Link;
    internal Action? StartCallback, PlayCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;

    private float _delayElapsed;
    private bool _delayDone, _started, _rendered, _complete, _killed, _paused;
    private bool _fresh = true, _fromEnd;
    private int _loop, _stopAfterLoop = -1;
    private float _t;
    private TaskCompletionSource? _done;

    private protected Tween(TweenEngine engine)
    {
        OwnerEngine = engine;
        engine.Add(this);
    }

    /// <summary>Optional name for <see cref="TweenEngine.KillById"/> and friends.</summary>
    public string? Id { get; internal set; }

    /// <summary>The object animated, for <see cref="TweenEngine.KillTweensOf"/>; shortcuts set it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Length of one cycle in seconds (for a speed-based tween: the speed until it starts).</summary>
    public abstract float Duration { get; }

    public float Delay => DelaySeconds;
    public int Loops => LoopCount;
    public LoopType LoopType => LoopKind;

    /// <summary>False once killed (also after an auto-kill on completion); a dead handle ignores every call.</summary>
    public bool IsActive => !_killed;

    /// <summary>Alive, not paused and not yet complete.</summary>
    public bool IsPlaying => !_killed && !_paused && !_complete;

    public bool IsComplete => _complete;

    /// <summary>True once the delay has passed and the tween began (start callback raised).</summary>
    public bool HasStarted => _started;

    /// <summary>Whole cycles finished so far.</summary>
    public int CompletedLoops => _complete ? _loop + 1 : _loop;

    internal bool IsNested => Parent != null;

    internal virtual bool IsSpeedBased => false;

    /// <summary>Progress in 0..1 of the whole tween (or of the current cycle when it loops forever).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = Duration;
        if (!_started) return 0f;
        if (d <= 0f) return _complete ? 1f : 0f;
        if (!includeLoops || LastLoop == int.MaxValue) return Math.Clamp(_t / d, 0f, 1f);
        return Math.Clamp((_loop * d + _t) / (d * (LastLoop + 1)), 0f, 1f);
    }

    /// <summary>A task finished on the main thread when the tween completes or is killed. No threads involved.</summary>
    public Task WaitForCompletionAsync()
    {
        if (_killed || _complete) return Task.CompletedTask;
        _done ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _done.Task;
    }

    /// <summary>A routine step that yields one frame at a time until the tween completes or is killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (!_killed && !_complete) yield return null;
    }

    internal int LastLoop
    {
        get
        {
            if (_stopAfterLoop >= 0) return _stopAfterLoop;
            if (LoopCount < 0) return IsNested ? 0 : int.MaxValue;
            return Math.Max(1, LoopCount) - 1;
        }
    }

    /// <summary>Total time inside a parent sequence: delay plus every cycle (an endless loop counts once there).</summary>
    internal float Length => DelaySeconds + Math.Max(0f, Duration) * (LastLoop + 1);

    internal bool CanRunOnItsOwn => !_killed && !_paused && !_complete && Parent == null;

    /// <summary>Captures start values; called once, when the delay has passed.</summary>
    private protected virtual void OnBegin() { }

    /// <summary>Shows the cycle at local time <paramref name="local"/> (yoyo already mirrored). A negative
    /// <paramref name="prevLocal"/> means the cycle starts afresh; one above the duration means it is entered from its end.</summary>
    internal abstract void Render(float prevLocal, float local, int loop);

    private protected virtual void OnKilled() { }

    /// <summary>Seconds as given, or 0 for negative, infinite and NaN values.</summary>
    internal static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    internal float EaseAt(float p)
    {
        if (EaseCurve is { } curve) return curve.Evaluate(curve.StartTime + p * (curve.EndTime - curve.StartTime));
        return EaseFunctions.Evaluate(EaseKind, p, EaseOvershoot, EasePeriod);
    }

    internal void KillCore(bool raiseCallback)
    {
        if (_killed) return;
        _killed = true;
        OnKilled();
        if (raiseCallback) Invoke(KillCallback);
        _done?.TrySetResult();
    }

    private void Fail(Exception e)
    {
        Log.Error($"[Tween] {Describe()} failed and was killed: {e}");
        KillCore(false);
    }

    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"[Tween] callback of {Describe()} threw: {e}"); }
    }

    private string Describe() => Id is null ? GetType().Name : $"{GetType().Name} '{Id}'";
}
