namespace Pello;

/// <summary>
/// The win target: after 50 won games in total the next reward of the reward order can be claimed. A reward is an
/// album; one the player owns already is skipped. The counters show how far the player is.
/// </summary>
/// <remarks>Main thread; reads the current profile's stats.</remarks>
public static class StreakManager
{
    public const int TotalWinTarget = 50;

    /// <summary>Whether every song of an album is owned; false until the song catalogue lands.</summary>
    public static Func<Enums.SongSets, bool> AllSongsInSetOwned { get; set; } = NoneOwned;

    private static bool NoneOwned(Enums.SongSets album) => false;

    internal static void ResetForTests() => AllSongsInSetOwned = NoneOwned;

    public static int GetTotalWinTarget() => TotalWinTarget;

    private static int Stat(StatType type) => App.m_PlayerProfile?._GameTracker.GetStatValue(type) ?? 0;

    public static bool IsStreakAvailable() => Stat(StatType.StreaksUnlocked) < Config.Settings.StreakOrder.Length;

    public static bool IsDailyGoalCompleted() => Stat(StatType.GamesWonTotal) >= TotalWinTarget;

    /// <summary>The next reward's album, skipping (and counting as unlocked) albums owned already; none when all are done.</summary>
    public static Enums.SongSets? NextReward()
    {
        while (IsStreakAvailable())
        {
            int index = Stat(StatType.StreaksUnlocked);
            if (index < 0 || index >= Config.Settings.StreakOrder.Length) return null;
            if (Config.Settings.StreakOrder[index] is not Enums.SongSets album) return null;
            if (!AllSongsInSetOwned(album)) return album;
            App.m_PlayerProfile!._GameTracker.IncrementStat(StatType.StreaksUnlocked);
        }
        return null;
    }

    /// <summary>The counters' numbers: the win count before this win and now, both held within 0 and 50.</summary>
    public static (int Before, int After) Counter()
    {
        int won = Stat(StatType.GamesWonTotal);
        return (Math.Clamp(won - 1, 0, TotalWinTarget), Math.Min(won, TotalWinTarget));
    }

    /// <summary>Where the basic counter's slider starts: the count before, but never below 0.1.</summary>
    public static float BasicSliderStart() => Math.Max(Counter().Before / (float)TotalWinTarget, 0.1f);
}
