using System.Runtime.CompilerServices;

namespace Pello.Platform.Core;

/// <summary>
/// An asynchronous scene operation. Awaiting it never throws: check <see cref="Status"/> afterwards. Continuations of
/// an <c>await</c> on the main thread resume on the main thread at the next continuation point of the frame.
/// </summary>
public class SceneOperation
{
    private readonly TaskCompletionSource _tcs = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Action<SceneOperation>? _completed;

    public OperationStatus Status { get; private set; }

    public bool IsDone => Status != OperationStatus.Running;

    /// <summary>Why it failed, when it did.</summary>
    public string? Error { get; private set; }

    /// <summary>Completes (never faults) when the operation is done.</summary>
    public Task Task => _tcs.Task;

    public TaskAwaiter GetAwaiter() => _tcs.Task.GetAwaiter();

    /// <summary>Raised on the main thread when done; a handler added afterwards runs at once.</summary>
    public event Action<SceneOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    // log: whether a failure is worth an error line (a deliberate release is not).
    internal void Finish(bool ok, string? error = null, bool log = true)
    {
        if (IsDone) return;
        Status = ok ? OperationStatus.Succeeded : OperationStatus.Failed;
        Error = error;
        if (!ok && log && error is not null) Logging.Log.Error("[SceneManager] " + error);
        var handlers = _completed;
        _completed = null;
        try { handlers?.Invoke(this); }
        catch (Exception e) { Logging.Log.Error($"[SceneManager] Completed handler threw: {e}"); }
        _tcs.TrySetResult();
    }
}
