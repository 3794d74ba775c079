using Pello;

/// <summary>
/// The player's counters by stat type. Counters may refuse rises that come within a minimum interval and may fall back
/// to 0 after a reset period; every rise re-checks the activity steps that watch the stat.
/// </summary>
/// <remarks>Main thread. "Now" is <see cref="GameClock.Now"/>.</remarks>
public partial class GameTracker
{
    /// <summary>The counters, in the order they were created.</summary>
    public Dictionary<StatType, Stat> Stats { get; } = new();

    /// <summary>The activities whose steps watch each stat; filled at start-up by the activity service, never saved.</summary>
    public Dictionary<StatType, List<ActivityData>> ActivityAssociations { get; } = new();

    /// <summary>Raised after a counter rose and its activities were re-checked.</summary>
    public event Action<StatType>? OnStatUpdated;

    public void IncrementStat(StatType type, TimeSpan? resetPeriod = null, TimeSpan? minimumIncrementInterval = null)
    {
        int old = GetStatValue(type);
        Stat stat = Apply(type, 1, resetPeriod, minimumIncrementInterval);
        if (GetStatValue(type) <= old) return;
        AfterRise(type, stat, 1);
    }

    /// <summary>Adds a value; 0 does nothing. Unlike a single step, activities are re-checked even when refused.</summary>
    public void IncrementStatByValue(StatType type, int value, TimeSpan? resetPeriod = null, TimeSpan? minimumIncrementInterval = null)
    {
        if (value == 0) return;
        Stat stat = Apply(type, value, resetPeriod, minimumIncrementInterval);
        AfterRise(type, stat, value);
    }

    /// <summary>The count, 0 when absent; an expired time-sensitive counter is set to 0 first.</summary>
    public int GetStatValue(StatType type)
    {
        if (!Stats.TryGetValue(type, out Stat? stat)) return 0;
        if (stat is TimeSensitiveStat timed && timed.IsExpired) timed.Value = 0;
        return stat.Value;
    }

    /// <summary>Sets an existing counter to 0 (a time-sensitive one counts as played now); an absent one stays absent.</summary>
    public void ResetStat(StatType type)
    {
        if (!Stats.TryGetValue(type, out Stat? stat)) return;
        stat.Value = 0;
        if (stat is TimeSensitiveStat timed) timed.LastPlayed = GameClock.Now;
    }

    public void AssociateActivityWithStat(StatType type, ActivityData activity)
    {
        if (!ActivityAssociations.TryGetValue(type, out List<ActivityData>? list))
            ActivityAssociations[type] = list = new List<ActivityData>();
        list.Add(activity);
    }

    private Stat Apply(StatType type, int value, TimeSpan? resetPeriod, TimeSpan? interval)
    {
        string name = type.ToString();
        if (resetPeriod is { } period)
        {
            // A plain counter is replaced and its count lost; a timed one keeps its own period.
            if (!Stats.TryGetValue(type, out Stat? existing) || existing is not TimeSensitiveStat timed)
                Stats[type] = timed = new TimeSensitiveStat(name, 0, period);
            if (timed.IsExpired) timed.Value = 0;
            timed.IncrementValue(value, interval);
            timed.LastPlayed = GameClock.Now;
            return timed;
        }

        if (!Stats.TryGetValue(type, out Stat? stat)) Stats[type] = stat = new Stat(name, 0);
        stat.IncrementValue(value, interval);
        return stat;
    }

    private void AfterRise(StatType type, Stat stat, int value)
    {
        if (stat is IPostIncrementAction action) action.AfterIncrement(this);
        UpdateAssociatedActivities(type, value);
        OnStatUpdated?.Invoke(type);
    }
}
