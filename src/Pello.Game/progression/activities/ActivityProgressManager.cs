namespace Pello;

/// <summary>
/// The queue of activity progress popups, shown one at a time. The one on screen stays at the front until its popup
/// closes; a newer payment of the same activity replaces the waiting ones behind it. Games, reveal screens and the
/// board pause the queue; it starts paused, and the map's opening resumes it.
/// </summary>
/// <remarks>Main thread; static, fresh with every process (and <see cref="GameStatics.Reset"/>).</remarks>
public static class ActivityProgressManager
{
    /// <summary>One star payment to show: the step, its reward, whether it finished the activity, the stars before it.</summary>
    public readonly record struct Entry(ActivityData Activity, ActivityStep Step, Reward Reward, bool IsLastStep, int StarsBefore);

    private static readonly List<Entry> Queue = new();

    public static bool IsPaused { get; private set; } = true;

    /// <summary>A popup is on screen (showing the front entry).</summary>
    public static bool IsPopupActive { get; private set; }

    /// <summary>The entries waiting, oldest first (the one on screen first).</summary>
    public static IReadOnlyList<Entry> Pending => Queue;

    /// <summary>
    /// Shows the front entry and answers whether it could (no hub: the entry waits for the next resume); whatever it
    /// shows calls <see cref="PopupClosed"/> when it closes.
    /// </summary>
    public static Func<Entry, bool> ShowPopup = ActivityProgressPopup.Open;

    /// <summary>Popups show once the board was opened and enough games were won; stars are paid either way.</summary>
    public static bool CanShowPanel() =>
        App.m_PlayerProfile is { } p && p._OpenActivitiesOnce && p._GameTracker.GetStatValue(StatType.GamesWonTotal) >= Config.Constants.ActivitiesUnlocked;

    public static void ActivityProgress(ActivityData activity, ActivityStep step, Reward reward, bool isLastStep, int preStars)
    {
        if (!CanShowPanel()) return;
        // The entry on screen stays at the front: only the waiting entries of this activity are replaced.
        int keep = IsPopupActive ? 1 : 0;
        for (int i = Queue.Count - 1; i >= keep; i--)
            if (Queue[i].Activity.Id == activity.Id) Queue.RemoveAt(i);
        Queue.Add(new Entry(activity, step, reward, isLastStep, preStars));
        if (!IsPopupActive) ProcessQueue();
    }

    public static void PauseQueue()
    {
        PPLogger.Debug("[ActivityProgressManager] PauseQueue");
        IsPaused = true;
    }

    public static void ResumeQueue()
    {
        PPLogger.Debug("[ActivityProgressManager] ResumeQueue");
        IsPaused = false;
        if (!IsPopupActive) ProcessQueue();
    }

    public static void TakeFromQueue()
    {
        if (Queue.Count > 0) Queue.RemoveAt(0);
    }

    /// <summary>Shows the front entry unless the queue is empty or paused.</summary>
    public static void ProcessQueue()
    {
        if (Queue.Count == 0 || IsPaused)
        {
            IsPopupActive = false;
            return;
        }
        IsPopupActive = ShowPopup(Queue[0]);
    }

    /// <summary>The popup on screen closed: its entry leaves and the next one shows.</summary>
    public static void PopupClosed()
    {
        TakeFromQueue();
        IsPopupActive = false;
        ProcessQueue();
    }

    internal static void ResetForTests()
    {
        Queue.Clear();
        IsPaused = true;
        IsPopupActive = false;
        ShowPopup = ActivityProgressPopup.Open;
    }
}
