using System.Collections;
using Pello.Platform.Core;
using Services.Analytics;
using Services.RemoteConfig;

namespace Pello;

/// <summary>
/// What every game reports to: a level started, the moment of winning, a completed win and a loss. It keeps the
/// profile's win counters and the stats the win target, the lucky box and activities read, sends the attribution
/// events, and puts the post-game steps on the shared sequential queue, the game's own continuation last.
/// </summary>
/// <remarks>Main thread. The hub creates the profile, the queue and the activity queue before any game starts.</remarks>
public static partial class UserFunctions
{
    /// <summary>Wins completed since the process started; never saved.</summary>
    public static int _GamesWonPerSession;

    /// <summary>Seconds of real time before a win's post-game steps are queued, so a game's own ending can play out.</summary>
    public static float DelayFor(Enum? game) => game is Enums.MainGames main ? GameFeatures.Current.PostGameDelay(main) : 0f;

    /// <summary>Holds the star-progress popups back while a level is played.</summary>
    public static void UserStartedGame() => ActivityProgressManager.PauseQueue();

    /// <summary>The moment of winning: the win sound, and one more win for the shop's interstitial count.</summary>
    public static void UserWonGame()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Won);
        ShopInterstitialManager.CountWin();
    }

    /// <summary>A completed win: counters and reports now, the post-game steps (and then the continuation) queued.</summary>
    public static void UserCompletedGame(Enum? game = null, Action? continuation = null)
    {
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._IsNewAccount = false;
        CountGame(profile, game);

        if (_GamesWonPerSession++ == 0 && profile._DailyGiftClaimed >= 0)
            profile._GameTracker.IncrementStat(StatType.DailyGamesPlayed, null, TimeSpan.FromDays(1));
        profile._TotalGamesWon++;
        AttributionEventTracker.TrackEvent("af_game_won", new Dictionary<string, string>
        {
            ["total_games"] = profile._TotalGamesWon.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        if (Analytics.Backend is { } analytics) AnalyticsUser.UpdateUserProperties(analytics);
        profile._LuckyBox.IncreaseCount(1);
        profile._GameTracker.IncrementStat(StatType.GamesWonAd);
        profile._GameTracker.IncrementStat(StatType.GamesWonTotal);
        if (StreakManager.IsStreakAvailable() && !StreakManager.IsDailyGoalCompleted())
        {
            DateTime now = GameClock.Now;
            profile._GameTracker.IncrementStat(StatType.DailyWins, now.Date.AddDays(1) - now);
        }

        CoroutineRunner queue = RequireQueue();
        float delay = DelayFor(game);
        if (delay <= 0f) queue.AddQueue(UserCompletedGameRunner(continuation));
        else queue.StartRoutine(QueueAfter(delay, UserCompletedGameRunner(continuation)));
        RecheckFlagActivities();
    }

    /// <summary>
    /// A win completed after a wait owned by the game's <paramref name="board"/>: the win is reported whether or not
    /// the board is still there when the wait ends, the <paramref name="screen"/> only opens over a board that is.
    /// A player who leaves in that moment has still won the level they finished.
    /// </summary>
    public static async Task CompleteAfter(Component board, float seconds, Enums.MainGames game, Action screen)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(screen);
        if (!await Waited(board, seconds))
        {
            ReportLeftWin(() => UserCompletedGame(game));
            return;
        }
        UserCompletedGame(game, () =>
        {
            if (!board.IsDestroyed) screen();
        });
    }

    /// <summary>False when <paramref name="board"/> went before <paramref name="seconds"/> of game time passed.</summary>
    public static async Task<bool> Waited(Component board, float seconds)
    {
        try { await board.Delay(seconds); }
        catch (OperationCanceledException) { return false; }
        return !board.IsDestroyed;
    }

    /// <summary>
    /// Reports a win whose game went before its own report: the counters move and the post-game steps run with no
    /// screen, saved at once since nothing on the way out saves them. A hub already gone (the game shutting down)
    /// has nothing left to report to.
    /// </summary>
    public static void ReportLeftWin(Action report)
    {
        if (App.m_PlayerProfile is null || CoroutineRunner.Instance is null) return;
        report();
        App.inst?.SaveAllData(locallyOnly: true);
    }

    // A win can settle activities that wait on a profile flag; they are checked now, not after the delay.
    private static void RecheckFlagActivities()
    {
        if (ActivityService.Current is not { } activities || MainThreadDispatcher.Instance is null) return;
        activities.CheckBooleanConditionActivitiesAsync().Forget(typeof(UserFunctions));
    }

    /// <summary>A lost level: the activity queue resumes, the game's powerups end, and the loss steps run first.</summary>
    public static void UserLostLevel(Enums.MainGames game, Action? continuation = null) => LostLevel(game, continuation);

    /// <summary>A lost mini game: the same loss steps; a mini game has no powerups (a main game's would end).</summary>
    public static void UserLostLevel(Enums.MiniGames game, Action? continuation = null) => LostLevel(null, continuation);

    private static void LostLevel(Enums.MainGames? powerupsOf, Action? continuation)
    {
        ActivityProgressManager.ResumeQueue();
        App.m_PlayerProfile!._GameTracker.IncrementStat(StatType.GamesWonAd);
        if (powerupsOf is { } game) ActivePowerupsManager.DeactivateAllPowerups(game);
        RequireQueue().AddQueue(UserLostLevelCorountine(continuation), end: false);
    }

    public static IEnumerator UserCompletedGameRunner(Action? continuation)
    {
        PlayerProfile profile = App.m_PlayerProfile!;
        int won = profile._GameTracker.GetStatValue(StatType.GamesWonTotal);
        bool adStep = profile._AdInformed || (won >= RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers && RemoteConfigValues.AdsPreWheel);
        yield return adStep ? AdStep() : null;
        if (continuation is not null) RequireQueue().AddQueue(continuation);
        ActivityProgressManager.ResumeQueue();
    }

    public static IEnumerator UserLostLevelCorountine(Action? continuation)
    {
        int won = App.m_PlayerProfile!._GameTracker.GetStatValue(StatType.GamesWonTotal);
        yield return won >= RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers ? AdStep() : null;
        if (continuation is not null) RequireQueue().AddQueue(continuation);
    }

    /// <summary>The post-game ad step: the player is told about ads once, and the callback runs at the frame's end.</summary>
    public static IEnumerator HandleAdPresentation(Action? callback)
    {
        if (App.m_PlayerProfile is { _AdInformed: false } profile) profile._AdInformed = true;
        yield return new WaitForEndOfFrame();
        callback?.Invoke();
    }

    private static IEnumerator AdStep()
    {
        bool done = false;
        CoroutineRunner.Instance!.StartRoutine(HandleAdPresentation(() => done = true));
        yield return new WaitUntil(() => done);
    }

    private static IEnumerator QueueAfter(float seconds, IEnumerator steps)
    {
        yield return new WaitForSecondsRealtime(seconds);
        RequireQueue().AddQueue(steps);
    }

    private static CoroutineRunner RequireQueue() =>
        CoroutineRunner.Instance ?? throw new InvalidOperationException("the sequential routine queue does not exist");
}
