namespace Pello.Platform.Core;

/// <summary>
/// The one way into the main thread from other threads: a lock-guarded queue of work, run at the continuation point
/// of each frame. Work queued while the queue runs waits for the next frame, so nothing can starve the frame.
/// </summary>
/// <remarks><see cref="Post(Action)"/> may be called from any thread.</remarks>
public sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _pending = new();
    private List<(SendOrPostCallback Callback, object? State)> _running = new();

    private static readonly SendOrPostCallback RunAction = static s => ((Action)s!)();

    /// <summary>Queues <paramref name="action"/> to run on the main thread. Any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Post(RunAction, action);
    }

    /// <summary>Queues a callback with its state. Any thread.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        lock (_gate) _pending.Add((callback, state));
    }

    /// <summary>Work waiting to run. Any thread.</summary>
    public int PendingCount { get { lock (_gate) return _pending.Count; } }

    /// <summary>Runs what was queued before this call. Main thread, once a frame.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            (_pending, _running) = (_running, _pending);
        }
        try
        {
            foreach (var (callback, state) in _running)
            {
                try { callback(state); }
                catch (OperationCanceledException) { } // an owned wait ended with its owner: nothing failed
                catch (Exception e) { Logging.Log.Error($"[MainThread] Queued work threw: {e}"); }
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
