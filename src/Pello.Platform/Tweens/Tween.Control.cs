using Pello.Platform.Logging;

namespace Pello.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>
    /// Stops the tween for good. Without <paramref name="complete"/> the value stays where it is and the complete
    /// callback is not raised; with it the tween first jumps to its end and raises it. The kill callback is raised
    /// either way. Safe inside any tween callback. Tweens inside a sequence are controlled through the sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed || RefuseNested(nameof(Kill))) return;
        if (complete)
        {
            Complete();
            if (_killed) return;
        }
        KillCore(true);
    }

    /// <summary>
    /// Jumps to the end and raises the complete callback (an endless loop ends at the end of its current cycle).
    /// A tween still in its delay starts first. Auto-killed afterwards unless <c>SetAutoKill(false)</c>.
    /// </summary>
    public void Complete()
    {
        if (_killed || _complete || RefuseNested(nameof(Complete))) return;
        _delayDone = true;
        if (!_started)
        {
            Begin();
            if (_killed) return;
        }
        if (LastLoop == int.MaxValue) _stopAfterLoop = _loop;
        GoTo(LastLoop, Math.Max(0f, Duration));
    }

    /// <summary>Makes a looping tween end (and complete) at the end of the cycle under way.</summary>
    public void StopAfterCurrentCycle()
    {
        if (_killed || _complete || RefuseNested(nameof(StopAfterCurrentCycle))) return;
        if (_loop < LastLoop) _stopAfterLoop = _loop;
    }

    /// <summary>Holds the tween where it is; <see cref="Play"/> resumes it.</summary>
    public void Pause()
    {
        if (_killed || RefuseNested(nameof(Pause))) return;
        _paused = true;
    }

    /// <summary>Resumes a paused tween (raises the play callback when it had already begun).</summary>
    public void Play()
    {
        if (_killed || !_paused || RefuseNested(nameof(Play))) return;
        _paused = false;
        if (_started) Invoke(PlayCallback);
    }

    /// <summary>Back to the start (values and delay) and playing again. Start values captured earlier are kept.</summary>
    public void Restart()
    {
        if (_killed || RefuseNested(nameof(Restart))) return;
        RewindCore();
        _paused = false;
    }

    /// <summary>Back to the start and paused.</summary>
    public void Rewind()
    {
        if (_killed || RefuseNested(nameof(Rewind))) return;
        RewindCore();
        _paused = true;
    }

    private void RewindCore()
    {
        _stopAfterLoop = -1;
        if (_started) ResetToStart();
        _loop = 0;
        _t = 0f;
        _fresh = true;
        _complete = false;
        _delayElapsed = 0f;
        _delayDone = false;
    }

    private bool RefuseNested(string what)
    {
        if (!IsNested) return false;
        Log.Error($"[Tween] {what} ignored on {Describe()}: it belongs to a sequence; control the sequence instead");
        return true;
    }
}
