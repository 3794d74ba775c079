namespace Pello;

/// <summary>
/// The win target: after 50 won games in total the next reward of the reward order can be claimed. A reward is an
/// album; one the player owns already is skipped. The counters show how far the player is.
/// </summary>
/// <remarks>Main thread; reads the current profile's stats.</remarks>
public static class StreakManager
{
    public const int TotalWinTarget = 50;

    /// <summary>Whether every song of an album is owned (an album without songs counts as owned and is skipped).</summary>
    public static Func<Enums.SongSets, bool> AllSongsInSetOwned { get; set; } = SongsManager.AllSongsInSetOwned;

    /// <summary>Adds every song of an album to the owned songs, refreshes the studio's cassettes and shows the album reveal.</summary>
    public static Action<Enums.SongSets> GrantAlbum { get; set; } = Grant;

    private static void Grant(Enums.SongSets album)
    {
        SongsManager.AddAllSongsFromSetToInventory(album);
        foreach (Song song in SongsManager.GetSongsInSet(album)) StudioManager.Instance?.SongUnlocked(song);
        if (SongsManager.GetSongSetByEnum(album) is { } set) ReferenceHolder.Instance?.ShowNewSong(set);
    }

    internal static void ResetForTests()
    {
        AllSongsInSetOwned = SongsManager.AllSongsInSetOwned;
        GrantAlbum = Grant;
    }

    /// <summary>The language table's key of an album's name ("album_radiant_horizons").</summary>
    public static string AlbumNameKey(Enums.SongSets album) =>
        "album_" + string.Concat(album.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    /// <summary>The next reward as a prize: the album's name and "Soundtrack", the album as its one type; none when no reward is left.</summary>
    public static Structs.Prize? GetItem()
    {
        if (NextReward() is not { } album) return null;
        LocalizationManager words = LocalizationManager.Instance;
        return new Structs.Prize(words.GetLocalizedValue(AlbumNameKey(album)) + " " + words.GetLocalizedValue("generic_soundtrack"), "",
            [album], []);
    }

    /// <summary>Grants an album prize, counts the reward as unlocked and saves, so the claim is not lost.</summary>
    public static void ClaimPrize(Structs.Prize prize)
    {
        if (prize.type is [Enums.SongSets album, ..]) GrantAlbum(album);
        App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.StreaksUnlocked);
        App.inst?.SaveAllData(locallyOnly: true);
    }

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

    /// <summary>"37 / 50".</summary>
    public static string CounterText(int wins) =>
        wins.ToString(System.Globalization.CultureInfo.CurrentCulture) + " / " + TotalWinTarget.ToString(System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>Where the basic counter's slider starts: the count before, but never below 0.1.</summary>
    public static float BasicSliderStart() => Math.Max(Counter().Before / (float)TotalWinTarget, 0.1f);
}
