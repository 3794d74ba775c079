using System.Text.Json.Nodes;

namespace Pello;

/// <summary>
/// Merges the cloud profile into the local one, automatically, field by field; level data comes from the side with more
/// found words. Changes <see cref="App.m_PlayerProfile"/> in place and saves nothing: the next save stores the result.
/// </summary>
/// <remarks>Main thread. Merges never overlap: one asked for while another runs waits for it.</remarks>
public static partial class AccountConflictManager
{
    public delegate void LoadSaveDelegate();

    /// <summary>Game seconds between the level reading and the field merge.</summary>
    public const float MergeDelaySeconds = 1.25f;

    /// <summary>How long the routine queue waits for a merge before it moves on (the merge keeps running).</summary>
    public const float QueueTimeLimitSeconds = 3f;

    public static PlayerProfile? remoteProfile;
    public static string? remoteLevelsStr = string.Empty;
    public static bool isCheckLevelsComplete;
    public static bool initialLoadDone;

    /// <summary>Raised after every merge; screens that show profile data re-read it.</summary>
    public static event LoadSaveDelegate? reloadAllItems;

    /// <summary>Raised after every merge but the first of the run.</summary>
    public static event LoadSaveDelegate? reloadedDuringGame;

    private static Task _lastMerge = Task.CompletedTask;

    /// <summary>
    /// Reads the cloud profile and queues its merge; answers false at once. <paramref name="onComplete"/> runs when the
    /// merge has finished. A text that cannot be read fails the returned task and nothing is queued.
    /// </summary>
    public static Task<bool> CompareProfileAsync(string? cloudProfileJson, Action? onComplete)
    {
        try
        {
            var remote = new PlayerProfile();
            if (cloudProfileJson is not null) remote.Deserialize(JsonNode.Parse(cloudProfileJson));
            Func<Task> routine = () => MergeRoutine(remote, onComplete);
            if (QueueFirst is { } queue) queue(routine, QueueTimeLimitSeconds);
            else routine().Forget(typeof(AccountConflictManager));
            return Task.FromResult(false);
        }
        catch (Exception e)
        {
            return Task.FromException<bool>(e);
        }
    }

    private static async Task MergeRoutine(PlayerProfile remote, Action? onComplete)
    {
        Task previous = _lastMerge;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _lastMerge = done.Task;
        try
        {
            await previous;
            remoteProfile = remote;
            isCheckLevelsComplete = false;
            await CheckLevels();
            isCheckLevelsComplete = true;
            await RunLifetime.Owner.Delay(MergeDelaySeconds);
            GetBetterAccount();
        }
        catch (Exception e)
        {
            PPLogger.Error("Error during account merging: " + e.Message + "\n" + e.StackTrace);
        }
        try
        {
            // Whatever the merge ran into, its caller hears back once.
            Finish(onComplete);
        }
        finally
        {
            done.TrySetResult();
        }
    }

    private static void Finish(Action? onComplete)
    {
        Try(() => PlayerLevels._PlayerLevelsData = ChooseLevelData(PlayerLevels._PlayerLevelsData, remoteLevelsStr),
            "choosing the level data");
        // The cloud read marked the activity definitions from the cloud copy; put them in step with what was kept.
        ReapplyActivityCompletion();
        Try(CloseLoadingOverlay, "closing the loading overlay");
        Try(onComplete, "the merge's completion");
        Try(reloadAllItems is { } reload ? () => reload() : null, "reloading items");
        PPLogger.Debug("Reload all items");
        if (initialLoadDone) Try(reloadedDuringGame is { } again ? () => again() : null, "reloading items during the game");
        initialLoadDone = true;
    }

    private static void ReapplyActivityCompletion()
    {
        if (App.m_PlayerProfile is not { } local || ActivityService.Current is not { } activities) return;
        try
        {
            activities.ResetAll();
            foreach (var (activityId, steps) in local.ActivityStepCompletion)
                local.UpdateActivityDataWithCompletion(activityId, steps);
        }
        catch (Exception e)
        {
            PPLogger.Error("[AccountConflictManager] Could not mark the activities after the merge: " + e.Message);
        }
    }

    private static void Try(Action? action, string what)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { PPLogger.Error("[AccountConflictManager] Error in " + what + ": " + e.Message); }
    }

    internal static void ResetForTests()
    {
        remoteProfile = null;
        remoteLevelsStr = string.Empty;
        isCheckLevelsComplete = false;
        initialLoadDone = false;
        reloadAllItems = null;
        reloadedDuringGame = null;
        _lastMerge = Task.CompletedTask;
        ResetLevelFields();
    }
}
