/*
 * Checks how a merge of a cloud profile into the local one runs: what decides the level text, when
 * the callbacks and reloads come, and what happens to queued or unreadable profiles. Most tests
 * build a MergeRig, shape its local and remote profiles, let rig.Merge() play engine frames until
 * the callbacks have come, and then read the local profile or static state. The hooks on
 * AccountConflictManager and the level text on PlayerLevels are static, so a test sets them after
 * creating the rig, whose constructor installs its own hooks.
 */
namespace Pello.Game.Tests.Startup.Merge;

public class MergeFlowTests
{
    private static string Grid(int words) =>
        "{\"save_data_grid\":{\"levels\":[{\"data\":{\"found_words\":[" + string.Join(",", Enumerable.Repeat("\"w\"", words)) + "]}}]}}";

    /// <summary>
    /// Unreadable or empty text counts as 0 instead of throwing. The games are summed: the last row
    /// gives 0 + 1 + 3 = 4. The grid row holds three words over two levels yet expects 2, so its
    /// levels are not simply added up.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("null", 0)]
    [InlineData("\"\"", 0)]
    [InlineData("{not json", 0)]
    [InlineData("{\"save_data_grid\":{\"levels\":[{\"data\":{\"found_words\":[\"a\",\"b\"]}},{\"data\":{\"found_words\":[\"c\"]}}]}}", 2)]
    [InlineData("{\"wordsearch\":{\"board\":{\"foundWords\":[\"a\",\"b\",\"c\"]}}}", 3)]
    [InlineData("{\"VodadazOzada_Vire\":{\"ContainerUpgrades\":{\"cup\":3,\"plate\":1}}}", 4)]
    [InlineData("{\"save_data_grid\":{\"levels\":[]},\"wordsearch\":{\"board\":{\"foundWords\":[\"a\"]}},\"VodadazOzada_Vire\":{\"ContainerUpgrades\":{\"cup\":3}}}", 4)]
    public void FoundWords_CountedAcrossTheGames(string? levelData, int expected) =>
        Assert.Equal(expected, AccountConflictManager.CountFoundWords(levelData));

    /// <summary>
    /// Equal counts keep the local text; the cloud needs at least one word more, as in 4 against 5.
    /// </summary>
    [Theory]
    [InlineData(4, 4, false)]
    [InlineData(4, 5, true)]
    [InlineData(5, 4, false)]
    public void LevelData_TheCloudTextOnlyWithMoreFoundWords(int local, int cloud, bool cloudWins)
    {
        using var rig = new MergeRig();
        PlayerLevels._PlayerLevelsData = Grid(local);
        rig.CloudLevels = Grid(cloud);

        rig.Merge();

        Assert.Equal(cloudWins ? Grid(cloud) : Grid(local), PlayerLevels._PlayerLevelsData);
    }

    [Fact]
    public void EachMerge_CallsBackOnceAfterItsPause_ThenReloads_AndOnlyLaterMergesReloadDuringTheGame()
    {
        using var rig = new MergeRig();
        int reloads = 0, duringGame = 0;
        AccountConflictManager.reloadAllItems += () => reloads++;
        AccountConflictManager.reloadedDuringGame += () => duringGame++;
        double start = rig.Now;

        double first = Assert.Single(rig.Merge());
        // The callback may come at most three sixtieths of a second (0.05 s) after the pause,
        // which leaves room for frame rounding.
        Assert.InRange(first - start, AccountConflictManager.MergeDelaySeconds, AccountConflictManager.MergeDelaySeconds + 3 / 60.0);
        Assert.Equal((1, 0, 1), (reloads, duringGame, rig.OverlayCloses));

        rig.Merge();
        Assert.Equal((2, 1, 2), (reloads, duringGame, rig.OverlayCloses));
    }

    [Fact]
    public void TwoMergesAtOnce_RunOneAfterTheOther_EachWithItsOwnCloudCopy()
    {
        using var rig = new MergeRig();
        var readings = new List<double>();
        // Replaces the rig's hook to note the moment a merge asks for the cloud levels; the null
        // answer leaves only the profiles to merge.
        AccountConflictManager.RetrievePlayerLevels = () => { readings.Add(rig.Now); return Task.FromResult<string?>(null); };
        var first = new PlayerProfile(); first._ItemsOwned.Add("from-first");
        var second = new PlayerProfile(); second._ItemsOwned.Add("from-second");

        List<double> finished = rig.Merge(MergeRig.Text(first, MergeRig.SavedAt), MergeRig.Text(second, MergeRig.SavedAt));

        Assert.Equal(2, readings.Count);
        Assert.True(readings[1] >= finished[0], "the second merge began before the first had finished");
        // The second merge waits out its own full pause; the tiny tolerance absorbs floating-point
        // error.
        Assert.True(finished[1] - finished[0] >= AccountConflictManager.MergeDelaySeconds - 1e-6);
        Assert.Contains("from-first", rig.Local._ItemsOwned);
        Assert.Contains("from-second", rig.Local._ItemsOwned);
    }

    [Theory]
    [InlineData(true, "local-step")]  // the local save is later: its own steps stay, and so must the marks
    [InlineData(false, "cloud-step")]
    public void AfterAMerge_TheActivityMarksMatchTheMergedProfile(bool localNewer, string completed)
    {
        using var rig = new MergeRig();
        var activity = new ActivityData { Id = "act" };
        activity.steps.Add(new ActivityStep { id = "local-step" });
        activity.steps.Add(new ActivityStep { id = "cloud-step" });
        ActivityService.Current = new ActivityManager([activity]);
        // The rig stamps the cloud text with SavedAt, so one minute either way decides which
        // side's steps survive.
        rig.Local.ActivityStepCompletion["act"] = ["local-step"];
        rig.Local.SavedTimestamp = localNewer ? MergeRig.SavedAt.AddMinutes(1) : MergeRig.SavedAt.AddMinutes(-1);
        rig.Remote.ActivityStepCompletion["act"] = ["cloud-step"];

        rig.Merge();

        // Comparing the whole list also proves that the losing side's step is left unmarked.
        Assert.Equal([completed], activity.steps.Where(s => s.isCompleted).Select(s => s.id));
    }

    [Fact]
    public void UnreadableCloudProfile_FailsTheTask_AndNothingIsQueued()
    {
        using var rig = new MergeRig();
        // The task has already faulted when the call returns, so no frame is needed to see the
        // failure.
        Task<bool> task = AccountConflictManager.CompareProfileAsync("{broken", () => Assert.Fail("called back"));
        Assert.True(task.IsFaulted);
        rig.Host.StepSeconds(2f);
        Assert.Equal(0, rig.OverlayCloses);
    }
}
