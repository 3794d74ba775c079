namespace Pello.Platform.Core;

/// <summary>
/// The main thread's synchronization context: an <c>await</c> on the main thread continues on it, at the
/// continuation point of a frame. Installed for the duration of each <see cref="Engine.Step"/>.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;
    private readonly int _mainThreadId;

    public MainThreadContext(MainThreadQueue queue, int mainThreadId)
    {
        _queue = queue;
        _mainThreadId = mainThreadId;
    }

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(d, state);

    /// <summary>Runs at once on the main thread; from another thread, queues and blocks that thread until done.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        _queue.Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new InvalidOperationException("Work sent to the main thread failed", error);
    }

    public override SynchronizationContext CreateCopy() => this;
}
