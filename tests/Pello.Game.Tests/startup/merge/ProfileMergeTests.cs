/*
 * Pins down the rule by which each part of a player profile is merged: larger value, union, whole
 * side, or later save. A test fills rig.Local and rig.Remote with differing values and calls
 * rig.Merge(), which serializes the remote profile to text and merges it into the local object in
 * place. The assertions therefore read rig.Local afterwards. Where two values tie, the winner
 * differs from field to field, so the tie cases matter as much as the clear ones.
 */
namespace Pello.Game.Tests.Startup.Merge;

public class ProfileMergeTests
{
    private const Enums.Currency Silver = Enums.Currency.SILVER_NOTES;
    private const Enums.Currency Gold = Enums.Currency.GOLD_NOTES;

    /// <summary>
    /// With 5 or 3 local wins both currencies come from the cloud; with 6 both stay local. In the
    /// -1 row silver ends at 0 and not at the local 1000, because taking the cloud's side includes
    /// what it lacks.
    /// </summary>
    [Theory]
    // games won locally, override flag, cloud silver (-1: no entry) -> silver, gold after the merge
    [InlineData(5, false, 200, 200, 80)]
    [InlineData(6, false, 200, 1000, 50)]
    [InlineData(3, false, -1, 0, 80)]
    [InlineData(10, true, 200, 200, 50)] // the override takes over the first currency only
    public void Currencies_ComeWholeFromOneSide(int localWon, bool overrideCurrency, int cloudSilver, int silver, int gold)
    {
        using var rig = new MergeRig();
        rig.Local._TotalGamesWon = localWon;
        rig.Local._OverrideCurrency = overrideCurrency;
        rig.Local._PlayerEconomy[Silver] = 1000;
        rig.Local._PlayerEconomy[Gold] = 50;
        // If the merged maximum of 20 were read instead, the rows with 5 and 3 wins would look
        // like a well-played local profile and keep 1000 silver.
        rig.Remote._TotalGamesWon = 20; // the test reads the local count from before its maximum
        if (cloudSilver >= 0) rig.Remote._PlayerEconomy[Silver] = cloudSilver;
        rig.Remote._PlayerEconomy[Gold] = 80;

        rig.Merge();

        Assert.Equal(silver, rig.Local._PlayerEconomy[Silver]);
        Assert.Equal(gold, rig.Local._PlayerEconomy[Gold]);
        // The override is used up by the merge: the last row starts with it set and must end with
        // it cleared.
        Assert.False(rig.Local._OverrideCurrency);
        Assert.Equal(20, rig.Local._TotalGamesWon);
    }

    [Fact]
    public void Counters_TakeTheLarger_AndOwnedThingsAreUnited()
    {
        using var rig = new MergeRig();
        // The names l and r are references to the rig's profiles, so the assertions on l after the
        // merge see its result.
        PlayerProfile l = rig.Local, r = rig.Remote;
        l._DailyGiftIndex = 3; r._DailyGiftIndex = 5;
        l._TotalWordGamesWon = 9; r._TotalWordGamesWon = 4;
        // Boxes merge field by field: (2, 10) and (4, 7) give (4, 10), a pair neither side had.
        // For the ordinary box only the opened count grows to 3, while the local false for
        // availability stands.
        l._LuckyBox = new Structs.LuckyBox(2, 10); r._LuckyBox = new Structs.LuckyBox(4, 7);
        l._OrdinaryBox = new Structs.OrdinaryBox(false, 1); r._OrdinaryBox = new Structs.OrdinaryBox(true, 3);
        l._MainGameData[Enums.MainGames.WordPuzzles].Level = 12; r._MainGameData[Enums.MainGames.WordPuzzles].Level = 30;
        l._MainGameData[Enums.MainGames.FrogSling].Level = 9; r._MainGameData[Enums.MainGames.FrogSling].Level = 4;
        // The cloud's "a" is a duplicate and must not be added again; the local order comes first,
        // then the cloud's new items in their own order.
        l._ItemsOwned.Add("a"); r._ItemsOwned.AddRange(["b", "a", "c"]);
        l._UnlockedWorldScenes[Enums.WorldScene.Greenhouse] = true;
        r._UnlockedWorldScenes[Enums.WorldScene.Garden] = true;
        r._UnlockedWorldScenes[Enums.WorldScene.Treehouse] = true;
        // Each moment is entered as false on one side, yet both must read true afterwards, so a
        // stored false must not survive the merge.
        l._CozyMoments[Enums.CozyMoments.Milk] = false; r._CozyMoments[Enums.CozyMoments.Chop] = false;
        r._PlayerPowerupQuantities[Enums.MainGames.WordPuzzles] = new() { [1] = 5 };
        // Quantities merge per key. The cloud's 7 is taken for key 1, but the 3 expected for keys
        // 0 and 2 cannot be the cloud's, which has 1 and no entry; it comes from what the local
        // profile starts with.
        r._PlayerPowerupQuantities[Enums.MainGames.VodadazOzada_Vire] = new() { [0] = 1, [1] = 7 };
        // Equal totals create the tie on which the decoration check below depends.
        l._TotalDecorationsUnlocked = 2; r._TotalDecorationsUnlocked = 2;
        r._PlayerDecorationData["Garden"] = new PlayerDecoration { _Decorations = { ["bench"] = "oak" } };

        rig.Merge();

        Assert.Equal(5, l._DailyGiftIndex);
        Assert.Equal(9, l._TotalWordGamesWon);
        Assert.Equal((4, 10), (l._LuckyBox.Count, l._LuckyBox.Opened));
        Assert.Equal((false, 3), (l._OrdinaryBox.Available, l._OrdinaryBox.Opened));
        Assert.Equal(30, l._MainGameData[Enums.MainGames.WordPuzzles].Level);
        Assert.Equal(9, l._MainGameData[Enums.MainGames.FrogSling].Level);
        Assert.Equal(PlayerProfile.StarterItems.Concat(["a", "b", "c"]), l._ItemsOwned);
        Assert.False(l._UnlockedWorldScenes[Enums.WorldScene.Garden]); // both sides: the local flag stays
        Assert.True(l._UnlockedWorldScenes[Enums.WorldScene.Greenhouse]);
        Assert.True(l._UnlockedWorldScenes[Enums.WorldScene.Treehouse]);
        Assert.True(l._CozyMoments[Enums.CozyMoments.Milk]);
        Assert.True(l._CozyMoments[Enums.CozyMoments.Chop]);
        Assert.Equal(new Dictionary<int, int> { [1] = 5 }, l._PlayerPowerupQuantities[Enums.MainGames.WordPuzzles]);
        Assert.Equal(new Dictionary<int, int> { [0] = 3, [1] = 7, [2] = 3 }, l._PlayerPowerupQuantities[Enums.MainGames.VodadazOzada_Vire]);
        Assert.Equal("oak", l._PlayerDecorationData["Garden"]._Decorations["bench"]); // a tie takes the cloud's
    }

    [Theory]
    [InlineData(1, true)]  // one more song in the cloud: the cloud's map
    [InlineData(0, false)] // as many: the local map, even with other ids
    public void Songs_TheMapWithMoreEntriesWins(int extraCloudSongs, bool cloudWins)
    {
        using var rig = new MergeRig();
        rig.Local._SongsOwned["local-only"] = 1;
        rig.Remote._SongsOwned["cloud-only"] = 1;
        // The extra song has the value 0, so the cloud wins by its number of entries and not by
        // the sum of their values.
        for (int i = 0; i < extraCloudSongs; i++) rig.Remote._SongsOwned["cloud-extra" + i] = 0;

        rig.Merge();

        Assert.Equal(!cloudWins, rig.Local._SongsOwned.ContainsKey("local-only"));
        Assert.Equal(cloudWins, rig.Local._SongsOwned.ContainsKey("cloud-only"));
    }

    /// <summary>
    /// Completed collections are compared first and drawn pages only break a tie: 2 done with 0
    /// drawn beats 1 done with 5 drawn. When both are equal the local list stays.
    /// </summary>
    [Theory]
    // completed collections and drawn pages on each side -> the cloud's list is kept
    [InlineData(1, 0, 2, 0, true)]
    [InlineData(2, 0, 1, 5, false)]
    [InlineData(1, 1, 1, 2, true)]
    [InlineData(1, 2, 1, 2, false)]
    public void Collections_TheFurtherListWinsWhole(int localDone, int localDrawn, int cloudDone, int cloudDrawn, bool cloudWins)
    {
        using var rig = new MergeRig();
        rig.Local.CollectionsProgress = Progress(localDone, localDrawn);
        rig.Remote.CollectionsProgress = Progress(cloudDone, cloudDrawn);
        int cloudCount = rig.Remote.CollectionsProgress.Count;

        rig.Merge();

        // Progress adds one unfinished collection after the completed ones, hence the + 1: with 2
        // done the list has 3 entries.
        Assert.Equal(cloudWins ? cloudCount : localDone + 1, rig.Local.CollectionsProgress.Count);
        // Despite its name, the count leaves out the painted pages of completed collections: the
        // second row keeps a local list with six Rendered sketches and still expects 0.
        Assert.Equal(cloudWins ? cloudDrawn : localDrawn,
            Pello.Collections.CollectionProgressChecker.CountTotalRenderedSketches(rig.Local.CollectionsProgress));
    }

    /// <summary>Some painted collections, then one unfinished with some drawn pages (the lists differ in length).</summary>
    private static List<Pello.Collections.CollectionProgress> Progress(int completed, int drawn)
    {
        var list = new List<Pello.Collections.CollectionProgress>();
        for (int c = 0; c < completed; c++)
        {
            var done = new Pello.Collections.CollectionProgress((Enums.CollectionName)c);
            for (int p = 0; p < 3; p++) done.SketchesProgress.Add(new(p, Pello.Collections.SketchState.Rendered));
            list.Add(done);
        }
        // The number of completed collections is also the next free enum value, so the open one
        // never repeats a finished one. Progress(1, 2) gives collection 0 with three Rendered
        // pages, then collection 1 with two Sketched pages and one NotStarted.
        var open = new Pello.Collections.CollectionProgress((Enums.CollectionName)completed);
        for (int p = 0; p < drawn; p++) open.SketchesProgress.Add(new(p, Pello.Collections.SketchState.Sketched));
        // This last page keeps the collection unfinished, and gives it a page even when nothing is
        // drawn.
        open.SketchesProgress.Add(new(drawn, Pello.Collections.SketchState.NotStarted));
        list.Add(open);
        return list;
    }

    [Fact]
    public void Stats_TheLargerValueWinsWhole_AndFlagsAreOred()
    {
        using var rig = new MergeRig();
        PlayerProfile l = rig.Local, r = rig.Remote;
        DateTime earlier = new(2026, 3, 1, 12, 0, 0), later = new(2026, 3, 10, 12, 0, 0);
        // The larger value carries the earlier time here and the later time in the next pair, so
        // the test can tell a stat taken whole from one whose value and time are merged
        // separately.
        l._GameTracker.Stats[StatType.DailyWins] = new Stat("DailyWins", 5) { LastIncrementTime = earlier };
        r._GameTracker.Stats[StatType.DailyWins] = new Stat("DailyWins", 3) { LastIncrementTime = later };
        l._GameTracker.Stats[StatType.StreaksUnlocked] = new Stat("StreaksUnlocked", 2) { LastIncrementTime = earlier };
        r._GameTracker.Stats[StatType.StreaksUnlocked] = new Stat("StreaksUnlocked", 9) { LastIncrementTime = later };
        l._GameTracker.Stats[StatType.DaysWithTenWins] = new Stat("DaysWithTenWins", 4) { LastIncrementTime = earlier };
        r._GameTracker.Stats[StatType.DaysWithTenWins] = new Stat("DaysWithTenWins", 4) { LastIncrementTime = later };
        // Only the cloud is given this stat, which checks that it is carried over without a local
        // counterpart to compare.
        r._GameTracker.Stats[StatType.DailyWinsAchieved] = new Stat("DailyWinsAchieved", 1);
        l._FBFollow = true;
        r._HasRated = true;
        r._NotificationsEnabled = true;
        r._CloverTutorial2 = true; // not one of the merged flags

        rig.Merge();

        Dictionary<StatType, Stat> stats = l._GameTracker.Stats;
        Assert.Equal((5, earlier), (stats[StatType.DailyWins].Value, stats[StatType.DailyWins].LastIncrementTime));
        Assert.Equal((9, later), (stats[StatType.StreaksUnlocked].Value, stats[StatType.StreaksUnlocked].LastIncrementTime));
        Assert.Equal(earlier, stats[StatType.DaysWithTenWins].LastIncrementTime); // a tie keeps the local stat
        Assert.Equal(1, stats[StatType.DailyWinsAchieved].Value);
        Assert.True(l._FBFollow && l._HasRated && l._NotificationsEnabled);
        Assert.False(l._CloverTutorial2);
    }

    /// <summary>
    /// Attribute arguments must be constants and a DateTime cannot be one, so the rows name a
    /// moment and At turns it into a time. It is public because the public test method takes it as
    /// a parameter.
    /// </summary>
    public enum Saved { Never, Earlier, Same, Later }

    [Theory]
    [InlineData(Saved.Same, Saved.Same, true)]
    [InlineData(Saved.Later, Saved.Same, false)]
    [InlineData(Saved.Earlier, Saved.Same, true)]
    [InlineData(Saved.Never, Saved.Same, true)] // a fresh local profile against a saved cloud copy
    [InlineData(Saved.Same, Saved.Never, false)]
    public void WholeStructures_ComeFromTheCloudUnlessTheLocalSaveIsLater(Saved local, Saved cloud, bool cloudWins)
    {
        using var rig = new MergeRig();
        rig.Local.SavedTimestamp = At(local);
        rig.Local._User = new Structs.User("Maple", 9, true);
        rig.Local._PelloSkins.Outfit = "o_local";
        rig.Local.ActivityStepCompletion["act"] = ["local-step"];
        rig.Remote._User = new Structs.User("Willow", 11, false);
        rig.Remote._PelloSkins.Outfit = "o_cloud";
        rig.Remote.ActivityStepCompletion["act"] = ["cloud-step"];

        // A cloud copy that was never saved is written with an empty timestamp, which is what Text
        // does for null, and not with DateTime.MinValue.
        rig.Merge(MergeRig.Text(rig.Remote, cloud == Saved.Never ? null : At(cloud)));

        Assert.Equal(cloudWins ? "Willow" : "Maple", rig.Local._User.Username);
        Assert.Equal(cloudWins ? "o_cloud" : "o_local", rig.Local._PelloSkins.Outfit);
        Assert.Equal(cloudWins ? "cloud-step" : "local-step", Assert.Single(rig.Local.ActivityStepCompletion["act"]));
    }

    /// <summary>
    /// Later is a single tick (100 ns) after SavedAt, the smallest step a DateTime has, so the
    /// comparison must not round the local time to seconds or milliseconds.
    /// </summary>
    private static DateTime At(Saved s) => s switch
    {
        Saved.Never => DateTime.MinValue,
        Saved.Earlier => MergeRig.SavedAt.AddSeconds(-1),
        Saved.Later => MergeRig.SavedAt.AddTicks(1),
        _ => MergeRig.SavedAt,
    };

    /// <summary>
    /// The ranges overlap in items 100000 to 149999, and "item-5" repeats a local item at the far
    /// end: 150,000 + 300,001 - 50,001 = 400,000. At this size, searching a list for each cloud
    /// item would take tens of billions of comparisons, so the merge needs a hashed lookup to
    /// finish in reasonable time.
    /// </summary>
    [Fact]
    public void AHugeCloudInventory_IsUnitedWithTheLocalOne_InOrder_WithoutDuplicates()
    {
        using var rig = new MergeRig();
        rig.Local._ItemsOwned = Enumerable.Range(0, 150_000).Select(i => "item-" + i).ToList();
        // The second argument of Range is a count, so the cloud's run ends at item-399999.
        rig.Remote._ItemsOwned = Enumerable.Range(100_000, 300_000).Select(i => "item-" + i).Append("item-5").ToList();

        rig.Merge();

        Assert.Equal(400_000, rig.Local._ItemsOwned.Count);
        Assert.Equal(Enumerable.Range(0, 400_000).Select(i => "item-" + i), rig.Local._ItemsOwned);
    }
}
