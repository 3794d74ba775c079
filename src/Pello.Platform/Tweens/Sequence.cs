using Pello.Platform.Logging;

namespace Pello.Platform.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens put into a sequence belong to it: the engine no
/// longer ticks them, and they are controlled (paused, killed, completed) only through the sequence. Build it in the
/// frame it is created; once it has begun it can no longer be changed. Its own time is linear (ease does not apply);
/// restart and yoyo loops replay or reverse the whole timeline; an endless loop inside it counts as one cycle.
/// Set a tween's own options (loops, delay) before adding it: its place on the timeline is worked out then.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private float _duration, _lastStart;
    private bool _locked, _everRendered;

    internal Sequence(TweenEngine engine) : base(engine) { }

    /// <summary>Length of one cycle: the end of the last item or interval.</summary>
    public override float Duration => _duration;

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the item appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Starts <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Seconds(time), tween);

    /// <summary>Adds an empty wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) _duration += Seconds(seconds);
        return this;
    }

    /// <summary>Pushes everything back by a wait at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit()) return this;
        float s = Seconds(seconds);
        for (int i = 0; i < _entries.Count; i++) _entries[i] = _entries[i] with { Start = _entries[i].Start + s };
        _duration += s;
        _lastStart += s;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        if (!CanEdit()) return this;
        float at = Seconds(time);
        _entries.Add(new SequenceEntry(at, null, callback, _entries.Count));
        _duration = Math.Max(_duration, at);
        return this;
    }

    private Sequence Place(float at, Tween tween)
    {
        if (!CanEdit()) return this;
        if (tween.IsNested || tween.HasStarted || !tween.IsActive || Contains(tween) || tween.OwnerEngine != OwnerEngine)
        {
            Log.Error("[Tween] a tween can join one sequence of its own engine, before it has begun; ignored");
            return this;
        }
        if (tween.IsSpeedBased)
            Log.Error("[Tween] speed-based tweens inside a sequence use the speed as their duration");
        tween.Parent = this;
        var entry = new SequenceEntry(at, tween, null, _entries.Count);
        _entries.Add(entry);
        _lastStart = at;
        _duration = Math.Max(_duration, entry.End);
        return this;
    }

    // True when the tween is this sequence or one holding it: adding it would make a loop.
    private bool Contains(Tween tween)
    {
        for (Tween? p = this; p != null; p = p.Parent)
            if (ReferenceEquals(p, tween)) return true;
        return false;
    }

    private bool CanEdit()
    {
        if (!_locked && IsActive) return true;
        Log.Error("[Tween] a sequence cannot change once it has begun; ignored");
        return false;
    }

    private protected override void OnBegin()
    {
        _locked = true;
        // Items fire in time order whatever order they were added in; ties keep the order of adding.
        _entries.Sort((a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
        foreach (var e in _entries) _duration = Math.Max(_duration, e.End);
    }

    internal override void Render(float prevLocal, float local, int loop)
    {
        if (prevLocal < 0f && _everRendered) RenderStart();
        else if (prevLocal > _duration)
        {
            for (int i = 0; i < _entries.Count; i++) _entries[i].Child?.RenderFromParent(_entries[i].Child!.Length);
        }
        _everRendered = true;
        if (local >= prevLocal) Forward(prevLocal, local);
        else Backward(prevLocal, local);
    }

    internal override void RenderStart()
    {
        for (int i = _entries.Count - 1; i >= 0; i--) _entries[i].Child?.RewindFromParent();
    }

    private void Forward(float from, float to)
    {
        for (int i = 0; i < _entries.Count && IsActive; i++)
        {
            var e = _entries[i];
            if (e.Child is { } child)
            {
                if (e.Start <= to && e.End >= from) child.RenderFromParent(Math.Clamp(to - e.Start, 0f, child.Length));
            }
            else if (e.Start > from && e.Start <= to) Invoke(e.Callback);
        }
    }

    private void Backward(float from, float to)
    {
        for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var e = _entries[i];
            if (e.Child is { } child)
            {
                if (e.Start <= from && e.End >= to) child.RenderFromParent(Math.Clamp(to - e.Start, 0f, child.Length));
            }
            else if (e.Start >= to && e.Start < from) Invoke(e.Callback);
        }
    }

    private protected override void OnKilled()
    {
        foreach (var e in _entries) e.Child?.KillCore(false);
    }
}
