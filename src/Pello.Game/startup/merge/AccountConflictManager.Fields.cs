/*
 * Folds the cloud profile into the current one, in place, as one step of the merge routine.
 * GetBetterAccount runs once CheckLevels has finished with the two level arrays, and calls the
 * Merge methods in a fixed order inside one try. Some values are merged entry by entry, while
 * others, such as songs and the user record, are taken whole from one side. MergeLevels needs only
 * the local profile because it reads both sides' levels from the arrays.
 */
using Pello.Collections;

namespace Pello;

public static partial class AccountConflictManager
{
    /// <summary>Below this many games won locally, the cloud's balances replace the local ones.</summary>
    public const int GamesWonToKeepLocalCurrency = 6;

    /// <summary>Folds <see cref="remoteProfile"/> into the current profile; an error keeps the steps already done.</summary>
    private static void GetBetterAccount()
    {
        // The flag says that the level reading has ended, not that it succeeded: CheckLevels
        // catches its own errors, and MergeRoutine sets the flag afterwards either way.
        if (!isCheckLevelsComplete)
        {
            PPLogger.Error("GetBetterAccount called before CheckLevels completed!");
            return;
        }
        PlayerProfile l = App.m_PlayerProfile ?? throw new InvalidOperationException("No player profile is loaded.");
        PlayerProfile r = remoteProfile ?? throw new InvalidOperationException("No cloud profile to merge.");
        l._SaveVersion = Math.Max(l._SaveVersion, r._SaveVersion);
        try
        {
            MergeNumbers(l, r);
            MergeCollections(l, r);
            MergeLevels(l);
            MergeStats(l, r);
            MergeFlags(l, r);
            MergeStructures(l, r);
        }
        catch (Exception e)
        {
            PPLogger.Error("Error during account merging: " + e.Message + "\n" + e.StackTrace);
        }
    }

    private static void MergeNumbers(PlayerProfile l, PlayerProfile r)
    {
        // Balances move whole from one side; the games-won test reads the local count from before its own maximum.
        foreach (Enums.Currency currency in Enum.GetValues<Enums.Currency>())
        {
            int remote = r._PlayerEconomy.GetValueOrDefault(currency);
            // With 5 games won the cloud amount is written; with 6 the local one stays when
            // _OverrideCurrency is false. A currency the cloud lacks counts as 0, and that 0 is
            // written too.
            if (l._TotalGamesWon < GamesWonToKeepLocalCurrency || l._OverrideCurrency)
            {
                EconomyFunctionsLocal.SetPlayerCurrency(currency, remote, true);
                l._OverrideCurrency = false;
                PPLogger.Debug(string.Format("[Currency Merge] No local currency for {0}. Using remote value: {1}", currency, remote));
            }
            else
            {
                PPLogger.Debug(string.Format("[Currency Merge] Keeping local value for {0}: {1} (Remote was: {2})",
                    currency, EconomyFunctionsLocal.GetCurrency(currency), remote));
            }
        }
        foreach (ProfileField field in ProfileFields.Merged(MergeKind.Larger)) field.MergeInto(l, r);
        l._LuckyBox.Count = Math.Max(l._LuckyBox.Count, r._LuckyBox.Count);
        l._LuckyBox.Opened = Math.Max(l._LuckyBox.Opened, r._LuckyBox.Opened);
        l._OrdinaryBox.Opened = Math.Max(l._OrdinaryBox.Opened, r._OrdinaryBox.Opened);
    }

    private static void MergeCollections(PlayerProfile l, PlayerProfile r)
    {
        // A set, not the list's own search: a cloud copy with hundreds of thousands of items must merge in one frame.
        var owned = new HashSet<string>(l._ItemsOwned, StringComparer.Ordinal);
        foreach (string id in r._ItemsOwned)
            if (owned.Add(id)) l._ItemsOwned.Add(id);
        // A tie in decorations takes the cloud's data, while a tie in song counts keeps the local
        // list. Neither is joined: 7 cloud songs replace 5 local ones as a whole.
        if (r._TotalDecorationsUnlocked >= l._TotalDecorationsUnlocked) l._PlayerDecorationData = r._PlayerDecorationData;
        if (r._SongsOwned.Count > l._SongsOwned.Count) l._SongsOwned = r._SongsOwned;
        l.CollectionsProgress = CollectionProgressChecker.DetermineFurtherProgress(l.CollectionsProgress, r.CollectionsProgress);

        foreach (var (game, remoteCounts) in r._PlayerPowerupQuantities)
        {
            if (!l._PlayerPowerupQuantities.TryGetValue(game, out Dictionary<int, int>? counts))
                l._PlayerPowerupQuantities[game] = counts = new Dictionary<int, int>();
            // The larger quantity wins per powerup: 3 here and 5 in the cloud give 5. A powerup
            // missing here counts as 0, so a cloud quantity of 0 adds no entry.
            foreach (var (powerup, quantity) in remoteCounts)
                if (counts.GetValueOrDefault(powerup) < quantity) counts[powerup] = quantity;
        }
        foreach (var (scene, tutorial) in r._UnlockedWorldScenes) l._UnlockedWorldScenes.TryAdd(scene, tutorial);
        // Only unlocked moments are copied, so a locked cloud entry can't lock a local one.
        foreach (var (moment, unlocked) in r._CozyMoments)
            if (unlocked) l._CozyMoments[moment] = true;
    }

    /// <summary>
    /// Affects only the order of the log lines. Each game here must also be in LevelOrder, or
    /// LocalLevel would index with -1 and throw.
    /// </summary>
    private static readonly Enums.MainGames[] LevelLogOrder =
    [
        Enums.MainGames.DailyPhrase, Enums.MainGames.VodadazOzada_Vire, Enums.MainGames.FrogSling,
        Enums.MainGames.LilypadJump, Enums.MainGames.WordPuzzles, Enums.MainGames.WordSearch,
    ];

    private static void MergeLevels(PlayerProfile l)
    {
        for (int i = 0; i < LevelOrder.Length; i++)
        {
            if (!l._MainGameData.TryGetValue(LevelOrder[i], out Structs.MainGameData? data))
                l._MainGameData[LevelOrder[i]] = data = new Structs.MainGameData();
            // The index i ties LevelOrder and both level arrays together; local 12 and cloud 9
            // give 12.
            data.Level = Math.Max(LocalLevels[i], RemoteLevels[i]);
        }
        foreach (Enums.MainGames game in LevelLogOrder)
            PPLogger.Debug(string.Format(game + " level: Local {0}, Remote {1}, Updated to {2}",
                LocalLevel(game), RemoteLevel(game), l._MainGameData[game].Level));
    }

    private static void MergeStats(PlayerProfile l, PlayerProfile r)
    {
        if (r._GameTracker is null) return;
        if (l._GameTracker is null) { l._GameTracker = r._GameTracker; return; }
        // A type that is missing locally or has a lower value takes the cloud's stat; on a tie the
        // local one stays.
        foreach (var (type, stat) in r._GameTracker.Stats)
            if (!l._GameTracker.Stats.TryGetValue(type, out Stat? mine) || mine.Value < stat.Value)
                l._GameTracker.Stats[type] = stat;
    }

    private static void MergeFlags(PlayerProfile l, PlayerProfile r)
    {
        foreach (ProfileField field in ProfileFields.Merged(MergeKind.Either)) field.MergeInto(l, r);
    }

    /// <summary>The user record, the look and the activity steps come from the cloud unless the local save is later.</summary>
    private static void MergeStructures(PlayerProfile l, PlayerProfile r)
    {
        bool localNewer = ProfileFunctions.IsLocalNewer(r);
        PPLogger.Debug("IS LOCAL NEWER: " + localNewer);
        if (localNewer) return;
        // FirstLogin.Reloaded reads this user after the merge to choose between the hub and the
        // tutorial.
        l._User = r._User;
        PPLogger.Debug("Username: " + l._User?.Username);
        l._PelloSkins = r._PelloSkins;
        // Finish marks the activity definitions again from this value, so it must be settled
        // before then.
        l.ActivityStepCompletion = r.ActivityStepCompletion;
    }
}
