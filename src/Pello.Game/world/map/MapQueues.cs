/// <summary>
/// The map's two queues. The reveal queue holds buildings just unlocked (no duplicates); the action queue holds actions
/// other parts want run on the map, each under a key (a key already queued is ignored until its action starts). One
/// pass shows one thing at most, so reveals and popups never pile up.
/// </summary>
/// <remarks>Main thread. Nothing here is saved: a new hub scene starts empty.</remarks>
public sealed class MapQueues
{
    private readonly Dictionary<string, Action> _enqueuedActions = new(StringComparer.Ordinal);
    private readonly Queue<Action> _functionQueue = new();
    private readonly List<MapTutorials> _NewlyUnlocked = new();

    /// <summary>True while a reveal runs; passes then do nothing.</summary>
    public bool InMapTutorial { get; set; }

    public IReadOnlyList<MapTutorials> NewlyUnlocked => _NewlyUnlocked;

    public int QueuedActions => _functionQueue.Count;

    /// <summary>Queues the action under the key; false (and nothing queued) when the key is already waiting.</summary>
    public bool EnqueueFunction(Action action, string actionKey)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!_enqueuedActions.TryAdd(actionKey, action)) return false;
        _functionQueue.Enqueue(action);
        return true;
    }

    /// <summary>Runs the front action; its key can be queued again from the moment it starts.</summary>
    public bool ProcessFunctionQueue()
    {
        if (!_functionQueue.TryDequeue(out Action? action)) return false;
        foreach (var (key, queued) in _enqueuedActions)
        {
            if (!ReferenceEquals(queued, action)) continue;
            _enqueuedActions.Remove(key);
            break;
        }
        action();
        return true;
    }

    public bool AddNewlyUnlocked(MapTutorials tutorial)
    {
        if (_NewlyUnlocked.Contains(tutorial)) return false;
        _NewlyUnlocked.Add(tutorial);
        return true;
    }

    /// <summary>
    /// One pass. With no reveal waiting it runs one queued action and returns null. Otherwise it takes the first reveal
    /// that fits the navigation panel's state and returns it for the caller to play (the caller sets
    /// <see cref="InMapTutorial"/> while it plays); when none fits, nothing runs.
    /// </summary>
    public MapTutorials? RunUnlocks(bool navigationOpen)
    {
        if (InMapTutorial) return null;
        if (_NewlyUnlocked.Count == 0)
        {
            ProcessFunctionQueue();
            return null;
        }
        int index = _NewlyUnlocked.FindIndex(t => Fits(t, navigationOpen));
        if (index < 0) return null;
        MapTutorials next = _NewlyUnlocked[index];
        _NewlyUnlocked.RemoveAt(index);
        return next;
    }

    private static bool Fits(MapTutorials t, bool navigationOpen) =>
        t.tutorial == Enums.TutorialType.NeedsNavigation ? navigationOpen : !navigationOpen;
}
