using System.Collections;
using Pello.Platform.Core;

/// <summary>
/// The game's one sequential queue of timed routines: each entry starts only when the one before it has ended (or
/// its time-out in game time has passed). Lives on an object that survives scene loads, from the boot scene on.
/// </summary>
/// <remarks>
/// Main thread. Queueing never starts anything by itself; the loop picks entries up each frame. A routine that throws
/// (or whose wait condition throws) is logged and counts as ended, so the queue never stalls on it.
/// </remarks>
public partial class CoroutineRunner : Component
{
    private const string TimeoutWarning = "Coroutine exceeded timeout but will continue running in the background.";

    /// <summary>The runner, set when its object wakes; the last one created wins.</summary>
    public static CoroutineRunner? Instance { get; private set; }

    private readonly List<CoroutineTask> actions = new();

    /// <summary>
    /// Queues a routine: at the back when <paramref name="end"/> is true, else at the front so that it runs next.
    /// A <paramref name="timeout"/> above 0 (seconds of game time) lets the queue move on after it.
    /// </summary>
    public void AddQueue(IEnumerator? routine, bool end = true, float timeout = -1f)
    {
        var task = new CoroutineTask(routine ?? WrapAction(null), timeout);
        if (end) actions.Add(task);
        else actions.Insert(0, task);
    }

    /// <summary>Queues an action, wrapped by <see cref="WrapAction"/>.</summary>
    public void AddQueue(Action? action, bool end = true, float timeout = -1f) => AddQueue(WrapAction(action), end, timeout);

    /// <summary>A routine that calls the action (when there is one) and ends one frame later.</summary>
    public static IEnumerator WrapAction(Action? action)
    {
        action?.Invoke();
        yield return null;
    }

    protected override void Awake()
    {
        Instance = this;
        if (SceneObject.Parent is null) SceneObject.DontDestroyOnLoad();
        StartRoutine(Loop());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            if (actions.Count == 0)
            {
                yield return null;
                continue;
            }
            CoroutineTask task = actions[0];
            actions.RemoveAt(0);
            if (task.Timeout > 0f)
            {
                yield return RunWithTimeout(task);
                continue;
            }
            // Stepped inside this loop, so the next task starts in the frame this one ends.
            yield return new GuardedRoutine(task.Coroutine);
        }
    }

    private IEnumerator RunWithTimeout(CoroutineTask task)
    {
        // Started beside the loop: past its time-out it goes on in the background.
        Routine running = StartRoutine(new GuardedRoutine(task.Coroutine));
        float timer = 0f;
        while (true)
        {
            if (running.IsDone) yield break;
            if (timer >= task.Timeout)
            {
                PPLogger.Warning(TimeoutWarning);
                yield break;
            }
            timer += Time.DeltaTime;
            yield return null;
        }
    }
}
