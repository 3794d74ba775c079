using System.Collections;

namespace Pello.Platform.Core;

/// <summary>
/// A running iterator routine, started with <see cref="Component.StartRoutine"/> and owned by that component.
/// Yield <c>null</c> (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another routine handle, a
/// <see cref="Task"/>, or an <see cref="IEnumerator"/> (run nested, at once). Anything else waits one frame.
/// </summary>
/// <remarks>
/// The routine runs to its first yield inside StartRoutine, and never resumes in the frame it yielded in (except a
/// wait for the end of the frame). Resumes happen in the routine point of the frame, after Update; end-of-frame waits
/// after rendering. A nested routine that finishes hands control back to its parent at once. Main thread only.
/// </remarks>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal RoutineWait Wait;
    internal double Deadline;
    internal Func<bool>? Condition;
    internal Routine? Inner;
    internal Task? AwaitedTask;
    internal int YieldFrame;
    internal bool YieldedAtEndOfFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        Stack.Add(body);
    }

    public Component Owner { get; }

    /// <summary>The enumerator it was started with.</summary>
    public IEnumerator Body { get; }

    /// <summary>True once the routine finished, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    internal static Routine Finished(Component owner)
    {
        var r = new Routine(owner, Array.Empty<object>().GetEnumerator());
        r.IsDone = true;
        return r;
    }

    /// <summary>Ends the routine, disposing its enumerators (their finally blocks run).</summary>
    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        for (int i = Stack.Count - 1; i >= 0; i--)
        {
            try { (Stack[i] as IDisposable)?.Dispose(); }
            catch (Exception e) { Lifecycle.Report(Owner, "routine cleanup", e); }
        }
        Stack.Clear();
        Condition = null;
        Inner = null;
        AwaitedTask = null;
        Owner.ForgetRoutine(this);
    }
}
