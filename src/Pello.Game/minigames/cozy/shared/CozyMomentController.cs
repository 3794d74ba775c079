using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// What every cozy moment does at its start and once its goal is reached: the win step (back button hidden, won,
/// the daily activity's cozy step, played today), then after the moment's delay the completed pipeline, whose
/// continuation moves the first-run chain and shows what follows.
/// </summary>
/// <remarks>Main thread. The ending waits on this component: a scene that goes early still reports its win, but shows nothing.</remarks>
public abstract class CozyMomentController : Component
{
    public SceneObject? backButton;
    public SceneObject? levelCompleteCanvas;

    public abstract Enums.CozyMoments Moment { get; }

    /// <summary>True once the win step ran.</summary>
    public bool IsWon { get; private set; }

    /// <summary>Whether the player is still in the first-run chain (no profile counts as out of it).</summary>
    protected static bool InFirstRun => App.m_PlayerProfile is { _FirstFuteComplete: false };

    protected override void Start()
    {
        if (CozyMomentTable.For(Moment).ReportsStart) CozyGameFlow.Current.UserStartedGame();
    }

    /// <summary>The win step and, after the moment's delay, the completed pipeline; a second call does nothing.</summary>
    protected void Win()
    {
        if (IsWon) return;
        IsWon = true;
        backButton?.SetActive(false);
        CozyGameFlow.Current.UserWonGame();
        ActivityService.Current?.CompleteStep(ActivityManager.CozyMomentActivityId, ActivityManager.CozyMomentStepId, 1);
        if (App.m_PlayerProfile is { } profile) profile._CozyMomentsPlayed[Moment] = true;
        CompleteAfterDelay().Forget(this);
    }

    /// <summary>Runs <paramref name="then"/> after a delay, unless the scene goes first.</summary>
    protected async Task After(float seconds, Action then)
    {
        try { await Delay(seconds); }
        catch (OperationCanceledException) { return; }
        then();
    }

    private async Task CompleteAfterDelay()
    {
        var row = CozyMomentTable.For(Moment);
        var flow = CozyGameFlow.Current;
        if (!await UserFunctions.Waited(this, row.WinDelay))
        {
            // The scene went before the report: the win and the chain's step still count, with nothing to show over it.
            UserFunctions.ReportLeftWin(() => flow.UserCompletedGame(() =>
            {
                if (App.m_PlayerProfile is not { } profile) return;
                FirstRunChain.Continue(profile, Moment);
                App.inst?.SaveAllData(locallyOnly: true);
            }));
            return;
        }
        flow.UserCompletedGame(() =>
        {
            if (App.m_PlayerProfile is not { } profile) return;
            flow.ShowEnd(FirstRunChain.Continue(profile, Moment), row.SceneKey, levelCompleteCanvas);
        });
    }
}
