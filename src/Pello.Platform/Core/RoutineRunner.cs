/*
 * Drives iterator routines from a list kept in start order. Start runs a new routine to its first
 * yield; after that Tick resumes those whose wait is over, and TickEndOfFrame those waiting for
 * the end of the frame. Both go through Advance, which steps the innermost enumerator and hands
 * what it yields to Suspend, where the next wait is recorded on the routine. Finished routines
 * stay in the list, marked done, until Compact removes them after a pass.
 */
using System.Collections;

namespace Pello.Platform.Core;

/// <summary>Resumes the routines of one engine at the routine point and the end-of-frame point of each frame.</summary>
internal sealed class RoutineRunner
{
    private const double Epsilon = 1e-9;
    private readonly List<Routine> _active = new();
    private readonly Time _time;
    private bool _inEndOfFrame;

    public RoutineRunner(Time time) => _time = time;

    public int Count => _active.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // Registered with owner and list before the first step, because the body may finish or be
        // stopped inside Advance, and Stop makes the owner forget it.
        owner.RememberRoutine(r);
        _active.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>The routine point, after Update.</summary>
    public void Tick()
    {
        // Routines started during the pass land beyond n; they have already run to their first
        // yield and must not be stepped again.
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _active[i];
            if (!r.IsDone && r.Wait != RoutineWait.EndOfFrame && Ready(r)) Advance(r);
        }
        Compact();
    }

    /// <summary>The end-of-frame point, after rendering.</summary>
    public void TickEndOfFrame()
    {
        _inEndOfFrame = true;
        int n = _active.Count;
        int frame = _time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = _active[i];
            if (r.IsDone || r.Wait != RoutineWait.EndOfFrame) continue;
            // A wait yielded earlier in frame 7 resumes at the end of frame 7. If it yields the
            // same wait again there, the flag is set and it resumes at the end of frame 8.
            if (r.YieldFrame < frame || !r.YieldedAtEndOfFrame) Advance(r);
        }
        _inEndOfFrame = false;
        Compact();
    }

    private bool Ready(Routine r)
    {
        // Keeps a routine from resuming in the frame it yielded in, even if its wait is already
        // over.
        if (r.YieldFrame >= _time.FrameCount) return false;
        try
        {
            // Epsilon absorbs rounding in the clock: with a deadline of 2.5, a time of
            // 2.4999999999 is enough. An inner routine or task that failed or was cancelled also
            // ends the wait.
            return r.Wait switch
            {
                RoutineWait.GameSeconds => _time.TotalTimeAsDouble + Epsilon >= r.Deadline,
                RoutineWait.RealSeconds => _time.UnscaledTotalTimeAsDouble + Epsilon >= r.Deadline,
                RoutineWait.Until => r.Condition!(),
                RoutineWait.While => !r.Condition!(),
                RoutineWait.Routine => r.Inner!.IsDone,
                RoutineWait.Task => r.AwaitedTask!.IsCompleted,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Lifecycle.Report(r.Owner, "routine wait condition", e);
            r.Stop();
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Lifecycle.Report(r.Owner, "routine", e);
                r.Stop();
                return;
            }
            // Stop has emptied the stack by now, so the code below must not touch it.
            if (r.IsDone) return; // stopped from inside its own body
            if (!moved)
            {
                (top as IDisposable)?.Dispose();
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { r.Stop(); return; }
                // The parent enumerator continues in the same frame, without a wait in between.
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { r.Stack.Add(nested); continue; }
            Suspend(r, y);
            return;
        }
    }

    private void Suspend(Routine r, object? y)
    {
        // Ready and TickEndOfFrame compare these two marks with the current frame to decide
        // whether the routine may resume.
        r.YieldFrame = _time.FrameCount;
        r.YieldedAtEndOfFrame = _inEndOfFrame;
        r.Condition = null;
        r.Inner = null;
        r.AwaitedTask = null;
        switch (y)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.GameSeconds;
                r.Deadline = _time.TotalTimeAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealSeconds;
                r.Deadline = _time.UnscaledTotalTimeAsDouble + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                break;
            case WaitUntil w:
                r.Wait = RoutineWait.Until;
                r.Condition = w.Predicate;
                break;
            case WaitWhile w:
                r.Wait = RoutineWait.While;
                r.Condition = w.Predicate;
                break;
            case Routine inner:
                r.Wait = RoutineWait.Routine;
                r.Inner = inner;
                break;
            case Task t:
                r.Wait = RoutineWait.Task;
                r.AwaitedTask = t;
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void Compact()
    {
        // Moves live routines forward in place, keeping their order: A, done, C becomes A, C with
        // w at 2, and the tail is cut. Runs only after a pass, since it shifts indices.
        int w = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (!r.IsDone) _active[w++] = r;
        }
        if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
    }
}
