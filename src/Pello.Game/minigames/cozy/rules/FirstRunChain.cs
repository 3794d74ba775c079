using Services.Analytics;
using Services.RemoteConfig;

namespace Pello;

/// <summary>
/// The first-run chain of cozy moments on the profile: which continuation a completion takes, and what the progress
/// wheel shows. <c>_FirstFuteIndex</c> is the place in the order (0 to the chain's length), -1 once the chain ended
/// with the level-complete screen. A place outside the order (one shortened remotely under a saved place) has no
/// moment left to play, so it counts as the chain done.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class FirstRunChain
{
    private static int Games => Math.Max(1, Config.Constants.CozyFuteGames);

    private static bool OutsideTheOrder(PlayerProfile profile) => profile._FirstFuteIndex < 0 || profile._FirstFuteIndex >= Games;

    /// <summary>
    /// Whether the chain still has a moment for the player. A place outside the order ends the chain here as the last
    /// moment would (index -1, complete), so the map and the moments treat the player as past it instead of looking
    /// for a moment forever, and the map shows its after-the-chain interface.
    /// </summary>
    public static bool InProgress(PlayerProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile._FirstFuteComplete) return false;
        if (!OutsideTheOrder(profile)) return true;
        profile._FirstFuteIndex = -1;
        profile._FirstFuteComplete = true;
        return false;
    }

    /// <summary>Moves the chain on after a completion of <paramref name="moment"/> and says what to show.</summary>
    public static CozyEnd Continue(PlayerProfile profile, Enums.CozyMoments moment)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var row = CozyMomentTable.For(moment);
        bool last = profile._FirstFuteIndex + 1 == Games;
        bool outside = OutsideTheOrder(profile);
        if ((last || profile._FirstFuteComplete || outside) && RemoteConfigValues.NewFuteStatus)
        {
            profile._FirstFuteIndex = -1;
            profile._FirstFuteComplete = true;
            return new CozyEnd(CozyEndKind.LevelComplete, moment, row.EndGameName, ShowBack: !last);
        }
        // With the chain switched off remotely the index still counts, but never past the chain's end: once there,
        // the chain is done and a completion shows the level-complete screen.
        if (outside)
        {
            profile._FirstFuteComplete = true;
            return new CozyEnd(CozyEndKind.LevelComplete, moment, row.EndGameName, ShowBack: true);
        }

        Analytics.LogEventWithParams("fute_step", new Dictionary<string, object?> { ["step"] = row.StepName });
        profile._FirstFuteIndex = Math.Clamp(profile._FirstFuteIndex + 1, 0, Games);
        return row.NextSceneAtOnce
            ? new CozyEnd(CozyEndKind.NextScene, moment)
            : new CozyEnd(CozyEndKind.Wheel, moment, WheelDone: profile._FirstFuteIndex);
    }

    /// <summary>
    /// The wheel as it opens: done and total, and whether it ends the chain (then it marks the chain complete and
    /// has no continue button).
    /// </summary>
    public static (int Done, int Total, bool EndsChain) OpenWheel(PlayerProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        int done = Math.Clamp(profile._FirstFuteIndex, 0, Games);
        bool ends = done >= Games;
        if (ends) profile._FirstFuteComplete = true;
        return (done, Games, ends);
    }
}
