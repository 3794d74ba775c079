namespace Pello.Platform.Tweens;

// The timeline: moving through delay, cycles and loop boundaries, raising callbacks on the way.
public abstract partial class Tween
{
    /// <summary>Moves a free-running tween on by <paramref name="dt"/> seconds (called by the engine's tick).</summary>
    internal void Advance(float dt)
    {
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed < DelaySeconds) return;
            dt = _delayElapsed - DelaySeconds;
            _delayDone = true;
        }
        if (!_started)
        {
            Begin();
            if (_killed) return;
        }
        float d = Duration;
        int last = LastLoop;
        if (d <= 0f)
        {
            // Zero-length cycles would repeat forever within one tick; such a tween simply completes.
            if (last == int.MaxValue) _stopAfterLoop = last = _loop;
            GoTo(last, 0f);
            return;
        }
        if (_rendered && dt <= 0f) return;
        int loop = _loop;
        float t = _t + dt;
        while (t >= d && loop < last) { t -= d; loop++; }
        if (t > d) t = d;
        GoTo(loop, t);
    }

    /// <summary>Shows this nested tween at time <paramref name="c"/> since its place in the parent (delay included).</summary>
    internal void RenderFromParent(float c)
    {
        if (_killed) return;
        if (Link is { IsAlive: false }) { KillCore(false); return; }
        if (c < DelaySeconds)
        {
            if (_started) GoTo(0, 0f);
            return;
        }
        if (!_started)
        {
            Begin();
            if (_killed) return;
        }
        float d = Duration;
        int last = LastLoop;
        if (d <= 0f || c >= Length) { GoTo(last, Math.Max(0f, d)); return; }
        float local = c - DelaySeconds;
        int loop = Math.Min((int)(local / d), last);
        GoTo(loop, Math.Min(local - loop * d, d));
    }

    /// <summary>Puts a nested tween back to its start so the parent can replay its cycle.</summary>
    internal void RewindFromParent()
    {
        if (_killed || !_started) return;
        ResetToStart();
    }

    /// <summary>Back to the first cycle's start without raising anything (restart and rewind).</summary>
    private protected void ResetToStart()
    {
        _loop = 0;
        _t = 0f;
        _fresh = true;
        _fromEnd = false;
        _complete = false;
        try { RenderStart(); }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>Shows the start of the first cycle; a sequence rewinds its items last to first.</summary>
    internal virtual void RenderStart() => Render(-1f, 0f, 0);

    private void Begin()
    {
        _started = true;
        try { OnBegin(); }
        catch (Exception e) { Fail(e); return; }
        Invoke(PlayCallback);
        if (!_killed) Invoke(StartCallback);
    }

    private void GoTo(int loop, float t)
    {
        float d = Math.Max(0f, Duration);
        while (_loop < loop)
        {
            RenderSegment(d);
            if (_killed) return;
            Invoke(StepCompleteCallback);
            if (_killed) return;
            _loop++;
            _t = 0f;
            _fresh = LoopKind != LoopType.Yoyo;
        }
        while (_loop > loop)
        {
            RenderSegment(0f);
            if (_killed) return;
            _loop--;
            _t = d;
            _fromEnd = LoopKind != LoopType.Yoyo;
            _complete = false;
        }
        if (!_rendered || _fresh || _fromEnd || t != _t) RenderSegment(t);
        if (_killed) return;
        bool atEnd = _loop == LastLoop && t >= d;
        if (atEnd && !_complete)
        {
            _complete = true;
            Invoke(StepCompleteCallback);
            if (_killed) return;
            Invoke(CompleteCallback);
            _done?.TrySetResult();
            if (!IsNested && AutoKill) KillCore(true);
        }
        else if (!atEnd) _complete = false;
    }

    private void RenderSegment(float to)
    {
        float d = Math.Max(0f, Duration);
        bool mirrored = LoopKind == LoopType.Yoyo && (_loop & 1) == 1;
        float prev = _fresh ? -1f : _fromEnd ? d + 1f : mirrored ? d - _t : _t;
        float local = mirrored ? d - to : to;
        _fresh = _fromEnd = false;
        _t = to;
        _rendered = true;
        try { Render(prev, local, _loop); }
        catch (Exception e) { Fail(e); return; }
        Invoke(UpdateCallback);
    }
}
