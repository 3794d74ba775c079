using Pello;
using Pello.Platform.Core;

/// <summary>
/// Adds the time spent in the app to the profile's "_AccumulatedGameplaySeconds": every 5 s of game time while it
/// runs, and once more when it is switched off. Time spent paused is not counted.
/// </summary>
/// <remarks>Main thread; on the object that lives for the whole run.</remarks>
public class GameplayTimeTracker : Component
{
    public const float StepSeconds = 5f;

    // Real seconds since start-up from which the next amount of play is counted.
    private double startMark;

    protected override void OnEnable()
    {
        startMark = Now;
        InvokeRepeating(Account, StepSeconds, StepSeconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Account));
        Account();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) startMark = Now;
    }

    /// <summary>Adds the play since the mark to the profile and moves the mark; without a profile the mark stays.</summary>
    public void Account()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        double now = Now;
        profile._AccumulatedGameplaySeconds += now - startMark;
        startMark = now;
    }

    private double Now => Time.UnscaledTotalTimeAsDouble;
}
