using System.Collections;
using System.Reflection;
using Pello.Platform.Logging;

namespace Pello.Platform.Core;

public abstract partial class Component
{
    private List<Routine>? _routines;
    private Engine? _invokeEngine;
    internal int InvokeCount;

    /// <summary>
    /// Starts an iterator routine owned by this component; it runs to its first yield before this returns. On a
    /// destroyed component or an inactive object nothing starts: the error is logged and a finished handle returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || Destroying || !SceneObject.ActiveInHierarchy)
        {
            Log.Error($"[Component] Routine of {GetType().Name} on '{Name}' not started: the object is inactive or destroyed");
            return Routine.Finished(this);
        }
        return Engine.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component (null or finished is fine).</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    /// <summary>Stops the routine that was started with <paramref name="body"/>.</summary>
    public void StopRoutine(IEnumerator body)
    {
        if (_routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--)
            if (i < _routines.Count && ReferenceEquals(_routines[i].Body, body)) _routines[i].Stop();
    }

    public void StopAllRoutines() => StopRoutinesInternal();

    internal void StopRoutinesInternal()
    {
        if (_routines is null || _routines.Count == 0) return;
        foreach (var r in _routines.ToArray()) r.Stop();
    }

    internal void RememberRoutine(Routine r) => (_routines ??= new List<Routine>()).Add(r);

    internal void ForgetRoutine(Routine r) => _routines?.Remove(r);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> game
    /// seconds. An unknown method is logged and nothing is scheduled.</summary>
    public void Invoke(string methodName, float delay)
    {
        var action = FindMethod(methodName);
        if (action is not null) ScheduleInvoke(methodName, action, delay, 0f);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> game seconds; its method name is the
    /// name used by <see cref="CancelInvoke(string)"/> and <see cref="IsInvoking(string)"/>.</summary>
    public void Invoke(Action action, float delay) => ScheduleInvoke(action.Method.Name, action, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/>, then every <paramref name="rate"/> game seconds
    /// (at most once a frame). A rate not above zero is logged and nothing is scheduled.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        if (!(rate > 0f)) { Log.Error($"[Component] InvokeRepeating '{methodName}' needs a rate above zero"); return; }
        var action = FindMethod(methodName);
        if (action is not null) ScheduleInvoke(methodName, action, delay, rate);
    }

    public void InvokeRepeating(Action action, float delay, float rate)
    {
        if (!(rate > 0f)) { Log.Error($"[Component] InvokeRepeating '{action.Method.Name}' needs a rate above zero"); return; }
        ScheduleInvoke(action.Method.Name, action, delay, rate);
    }

    /// <summary>Cancels every pending invoke of this component.</summary>
    public void CancelInvoke() => _invokeEngine?.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => _invokeEngine?.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => InvokeCount > 0;

    public bool IsInvoking(string methodName) => _invokeEngine?.Invokes.IsInvoking(this, methodName) ?? false;

    internal void CancelInvokesInternal() => CancelInvoke();

    private void ScheduleInvoke(string name, Action action, float delay, float rate)
    {
        if (IsDestroyed) return;
        _invokeEngine ??= Engine;
        _invokeEngine.Invokes.Add(this, name, action, delay, rate);
    }

    private Action? FindMethod(string name)
    {
        var m = GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null || m.ReturnType != typeof(void))
        {
            Log.Error($"[Component] {GetType().Name} has no parameterless method '{name}' to invoke");
            return null;
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }
}
