/// <summary>
/// A job for a background thread: <see cref="Run"/> calls <see cref="DoWork"/> until stopped. The stop flags are
/// only touched under one lock, so whoever sees <see cref="Stopped"/> also sees everything the job wrote before.
/// </summary>
public abstract class Worker
{
    private readonly object stopLock = new();
    private bool stopping;
    private bool stopped;

    /// <summary>Raised on the worker's thread once it has stopped.</summary>
    public event Action? OnStopped;

    public bool Stopping { get { lock (stopLock) return stopping; } }

    public bool Stopped { get { lock (stopLock) return stopped; } }

    public void Run()
    {
        try
        {
            Begin();
            while (!Stopping) DoWork();
        }
        finally
        {
            SetStopped();
        }
    }

    public void Stop()
    {
        lock (stopLock) stopping = true;
    }

    protected abstract void DoWork();

    protected abstract void Begin();

    protected virtual void SetStopped()
    {
        lock (stopLock) stopped = true;
        OnStopped?.Invoke();
    }
}
