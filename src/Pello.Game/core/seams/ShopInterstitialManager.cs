namespace Pello;

/// <summary>
/// The hub's promotion scheduler, as far as the map and the game flow need it until the shop lands: wins are counted
/// toward the next promotion, and each opening of the map may queue the rate-us prompt. No promotion popup exists
/// yet, so a rotation that falls due only turns the counters, as when none of its popups may show.
/// </summary>
/// <remarks>Main thread; a scene singleton of the hub.</remarks>
public class ShopInterstitialManager : SingletonComponent<ShopInterstitialManager>
{
    public const string RateUsKey = "RateUs";

    /// <summary>Games won since the last promotion or rate-us decision in this run.</summary>
    public int currentWins;

    /// <summary>The rate-us prompt was queued in this run.</summary>
    public bool enquedRate;

    /// <summary>A promotion was shown since the game last came to the foreground.</summary>
    public bool shownThisSession;

    /// <summary>Back in the foreground, one more popup may follow a single win; the wins counted so far stay.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) shownThisSession = false;
    }

    /// <summary>The won-game step: one more win toward the next promotion, when the scheduler exists.</summary>
    public static void CountWin()
    {
        if (Instance is { IsDestroyed: false } scheduler) scheduler.currentWins++;
    }

    /// <summary>The map's on-open step when no daily gift is due: the starter milestone, then rate-us or a promotion.</summary>
    public void CheckToOpen()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        int wins = profile._GameTracker.GetStatValue(StatType.GamesWonTotal);
        if (!profile.seenStarterEssentials && ReferenceHolder.Instance?.AnyTutorialsCompleted() == true && (profile._FirstFuteComplete || wins >= 3))
            profile.seenStarterEssentials = true;
        // The prompt marks the profile itself; the device-only record keeps what it loaded and is never updated.
        bool rateShown = profile.rateUsShown;
        if (!enquedRate && !rateShown && (wins > 11 || profile._TotalDecorationsUnlocked >= 5) && !shownThisSession && !profile._HasRated)
        {
            enquedRate = true;
            currentWins = 0;
            MapController.Instance?.EnqueueFunction(() => ReferenceHolder.Instance?.TryOpenRateUs(), RateUsKey);
            return;
        }
        bool due = currentWins >= 3 || (currentWins == 1 && !shownThisSession && wins >= 3 && rateShown);
        if (!due) return;
        shownThisSession = true;
        PPLogger.Log("No valid interstitials found to show");
        currentWins = 0;
    }
}
