namespace Pello;

/// <summary>
/// The queue of activity progress popups, as far as the hub and the game flow need it until the activities board
/// lands: entries wait in order; the game flow, the reveal screens and the map pause the queue while they show and
/// resume it afterwards. <see cref="TakeNext"/> is where the popup will read from.
/// </summary>
/// <remarks>Main thread; static, fresh with every process (and <see cref="GameStatics.Reset"/>).</remarks>
public static class ActivityProgressManager
{
    /// <summary>One star payment to show: the step, its reward, whether it finished the activity, the stars before it.</summary>
    public readonly record struct Entry(ActivityData Activity, ActivityStep Step, ActivityReward Reward, bool IsLastStep, int StarsBefore);

    private static readonly List<Entry> Queue = new();

    public static bool IsPaused { get; private set; }

    /// <summary>The entries waiting, oldest first.</summary>
    public static IReadOnlyList<Entry> Pending => Queue;

    /// <summary>Raised when an entry is queued while the queue runs, and when the queue resumes with entries.</summary>
    public static event Action? QueueReady;

    public static void ActivityProgress(ActivityData activity, ActivityStep step, ActivityReward reward, bool isLastStep, int preStars)
    {
        Queue.Add(new Entry(activity, step, reward, isLastStep, preStars));
        if (!IsPaused) QueueReady?.Invoke();
    }

    public static void PauseQueue() => IsPaused = true;

    public static void ResumeQueue()
    {
        IsPaused = false;
        if (Queue.Count > 0) QueueReady?.Invoke();
    }

    /// <summary>The oldest entry, taken off the queue; none while paused or empty.</summary>
    public static Entry? TakeNext()
    {
        if (IsPaused || Queue.Count == 0) return null;
        Entry next = Queue[0];
        Queue.RemoveAt(0);
        return next;
    }

    internal static void ResetForTests()
    {
        Queue.Clear();
        IsPaused = false;
    }
}
