namespace Pello.Platform.Tweens;

/// <summary>
/// A tween of one value read and written through a getter and a setter. The start value is read when the tween
/// begins (after its delay) unless <c>From</c> fixed it; a relative end is added to that start value.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private T _start = default!, _end;
    private float _duration;
    private bool _fromApplied;

    internal bool SpeedBased;
    internal bool Relative;
    internal TweenShape? Shape;
    /// <summary>Rewrites the end once the start is known (rotation modes).</summary>
    internal Func<T, T, T>? ResolveEnd;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
        : base(engine)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _duration = Seconds(duration);
        _math = math;
    }

    /// <summary>Seconds per cycle; for a speed-based tween the speed (units per second) until it begins.</summary>
    public override float Duration => _duration;

    /// <summary>The value the tween starts from (known once it began or after <c>From</c>).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends on (a relative end is resolved when it begins).</summary>
    public T EndValue => _end;

    internal override bool IsSpeedBased => SpeedBased;

    internal void SetDuration(float duration) => _duration = Seconds(duration);

    private protected override void OnBegin()
    {
        if (!_fromApplied)
        {
            _start = _getter();
            if (Relative) _end = _math.Add(_start, _end);
            if (ResolveEnd is { } resolve) _end = resolve(_start, _end);
        }
        if (SpeedBased)
        {
            float speed = _duration;
            _duration = speed > 0f ? _math.Distance(_start, _end) / speed : 0f;
            SpeedBased = false;
        }
    }

    /// <summary>Swaps ends: the tween runs from its end value (or current + end when relative) back to the current value.</summary>
    internal void ApplyFrom(bool relative)
    {
        T current = _getter();
        _start = relative ? _math.Add(current, _end) : _end;
        _end = current;
        _fromApplied = true;
        _setter(_start);
    }

    /// <summary>Starts from <paramref name="from"/> (or current + from when relative) toward the end value.</summary>
    internal void ApplyFrom(T from, bool relative)
    {
        T current = _getter();
        _start = relative ? _math.Add(current, from) : from;
        if (Relative) _end = _math.Add(current, _end);
        _fromApplied = true;
        _setter(_start);
    }

    internal override void Render(float prevLocal, float local, int loop)
    {
        float p = _duration > 0f ? Math.Clamp(local / _duration, 0f, 1f) : 1f;
        T value;
        if (Shape is { } shape)
        {
            value = shape.UsesEnd ? _math.Lerp(_start, _end, EaseAt(p)) : _start;
            value = _math.Add(value, _math.FromOffset(shape.Offset(p, this)));
        }
        else value = _math.Lerp(_start, _end, EaseAt(p));
        if (LoopKind == LoopType.Incremental && loop > 0)
            value = _math.Add(value, _math.Scale(_math.Subtract(_end, _start), loop));
        _setter(value);
    }
}
