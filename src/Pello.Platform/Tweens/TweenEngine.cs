namespace Pello.Platform.Tweens;

/// <summary>
/// Owns and advances tweens. The host calls <see cref="Tick"/> once per frame at the tweens' place in the frame
/// order; tweens created since the last tick join at the start of the next one, and tweens killed during a tick
/// leave at its end, so callbacks may create and kill tweens freely. Main thread only.
/// Defaults: ease <see cref="Tween.DefaultEase"/> (OutQuad); time: scaled game time (a time scale of 0 holds
/// every tween that was not set to ignore it).
/// </summary>
public sealed class TweenEngine
{
    private static readonly AsyncLocal<TweenEngine?> CurrentOverride = new();
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _pending = new();
    private bool _ticking;

    /// <summary>The process-wide engine, used when no other is made current.</summary>
    public static TweenEngine Default { get; } = new();

    /// <summary>
    /// The engine that new tweens join: the one set here for the current flow of execution (a host or a test sets it
    /// once; it flows into async continuations), else <see cref="Default"/>. Setting null goes back to the default.
    /// </summary>
    public static TweenEngine Current
    {
        get => CurrentOverride.Value ?? Default;
        set => CurrentOverride.Value = value;
    }

    /// <summary>Number of live free-running tweens and sequences (nested tweens are counted by their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive && !t.IsNested) n++;
            foreach (var t in _pending) if (t.IsActive && !t.IsNested) n++;
            return n;
        }
    }

    /// <summary>Reserves room for this many tweens so that bursts do not grow the lists during play.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        int n = Math.Max(0, tweens) + Math.Max(0, sequences);
        if (_tweens.Capacity < n) _tweens.Capacity = n;
        if (_pending.Capacity < n) _pending.Capacity = n;
    }

    internal void Add(Tween tween) => _pending.Add(tween);

    /// <summary>
    /// Advances every playing tween: by <paramref name="scaledDelta"/> (game time, already multiplied by the time
    /// scale) or, for tweens set to ignore the time scale, by <paramref name="unscaledDelta"/>. Tweens whose linked
    /// owner is gone are killed first, silently. Main thread, once per frame.
    /// </summary>
    public void Tick(float scaledDelta, float unscaledDelta)
    {
        if (_ticking) return;
        _ticking = true;
        scaledDelta = Tween.Seconds(scaledDelta);
        unscaledDelta = Tween.Seconds(unscaledDelta);
        try
        {
            MergePending();
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.Link is { IsAlive: false }) { t.KillCore(false); continue; }
                if (!t.CanRunOnItsOwn) continue;
                t.Advance(t.IgnoreTimeScale ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            _ticking = false;
            Compact();
        }
    }

    private void MergePending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var t = _pending[i];
            if (t.IsActive && !t.IsNested) { t.Merged = true; _tweens.Add(t); }
        }
        _pending.Clear();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsActive && !t.IsNested) _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    /// <summary>Kills every free-running tween whose target is <paramref name="target"/> (see <see cref="Tween.Kill"/>).
    /// Returns how many. Safe inside callbacks.</summary>
    public int KillTweensOf(object target, bool complete = false) => ForEach(target, null, Op.Kill, complete);

    /// <summary>Kills every free-running tween with this id. Returns how many.</summary>
    public int KillById(string id, bool complete = false) => ForEach(null, id, Op.Kill, complete);

    /// <summary>Kills every tween of this engine. Returns how many.</summary>
    public int KillAll(bool complete = false) => ForEach(null, null, Op.Kill, complete);

    /// <summary>Completes the tweens of a target (see <see cref="Tween.Complete"/>). Returns how many.</summary>
    public int CompleteTweensOf(object target) => ForEach(target, null, Op.Complete, false);

    public int PauseTweensOf(object target) => ForEach(target, null, Op.Pause, false);
    public int PlayTweensOf(object target) => ForEach(target, null, Op.Play, false);
    public int PauseById(string id) => ForEach(null, id, Op.Pause, false);
    public int PlayById(string id) => ForEach(null, id, Op.Play, false);

    /// <summary>True while a live, unfinished free-running tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens) if (Matches(t, target, null) && !t.IsComplete) return true;
        foreach (var t in _pending) if (Matches(t, target, null) && !t.IsComplete) return true;
        return false;
    }

    private enum Op { Kill, Complete, Pause, Play }

    private int ForEach(object? target, string? id, Op op, bool complete)
    {
        int n = 0;
        // Counts are fixed first: tweens created by callbacks along the way are left alone.
        int active = _tweens.Count, pending = _pending.Count;
        for (int i = 0; i < active + pending; i++)
        {
            var t = i < active ? _tweens[i] : _pending[i - active];
            if (!Matches(t, target, id)) continue;
            n++;
            switch (op)
            {
                case Op.Kill: t.Kill(complete); break;
                case Op.Complete: t.Complete(); break;
                case Op.Pause: t.Pause(); break;
                case Op.Play: t.Play(); break;
            }
        }
        return n;
    }

    private static bool Matches(Tween t, object? target, string? id) =>
        t.IsActive && !t.IsNested
        && (target is null || ReferenceEquals(t.Target, target))
        && (id is null || t.Id == id);
}
