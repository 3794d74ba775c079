using Pello.Platform.Core;

/// <summary>
/// The bridge from outside-service callbacks to the main thread: actions queued from any thread run on the main thread
/// in the next frame, in the order they were queued. One dispatcher survives scene loads; a later one destroys itself.
/// </summary>
/// <remarks>
/// Actions go through the engine's main-thread queue, which runs at the continuation point of the frame. An action
/// that throws is logged and the rest still run. Actions queued while the queue runs wait for the next frame.
/// </remarks>
public class MainThreadDispatcher : Component
{
    private static readonly object lockObj = new();
    private static MainThreadDispatcher? instance;
    private static MainThreadQueue? queue;

    /// <summary>The live dispatcher, or null. Main thread.</summary>
    public static MainThreadDispatcher? Instance => instance;

    /// <summary>
    /// Queues <paramref name="action"/> for the main thread. Any thread.
    /// </summary>
    /// <exception cref="InvalidOperationException">No dispatcher exists; the action is not queued.</exception>
    public static void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (lockObj)
        {
            if (queue is null) throw new InvalidOperationException("[MainThreadDispatcher] No dispatcher exists; the action was not queued.");
            queue.Post(action);
        }
    }

    /// <summary>Forgets the dispatcher, as a fresh process has none; one left by an engine that is gone would
    /// take actions that never run.</summary>
    public static void ResetForTests()
    {
        lock (lockObj) (instance, queue) = (null, null);
    }

    protected override void Awake()
    {
        lock (lockObj)
        {
            if (instance is { IsDestroyed: false } other && !ReferenceEquals(other, this) && ReferenceEquals(other.Engine, Engine))
            {
                Destroy(SceneObject);
                return;
            }
            instance = this;
            queue = Engine.MainThread;
        }
        if (SceneObject.Parent is null) SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        lock (lockObj)
        {
            if (!ReferenceEquals(instance, this)) return;
            instance = null;
            queue = null;
        }
    }
}
