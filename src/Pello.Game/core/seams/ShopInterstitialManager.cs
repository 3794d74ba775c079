namespace Pello;

/// <summary>
/// The hub's promotion scheduler, as far as the game flow needs it until the shop lands: the won-game step counts
/// wins toward the next promotion here while the scheduler exists. Nothing is opened from here yet.
/// </summary>
/// <remarks>Main thread; a scene singleton of the hub.</remarks>
public class ShopInterstitialManager : SingletonComponent<ShopInterstitialManager>
{
    /// <summary>Games won since the last promotion or rate-us decision in this run.</summary>
    public int currentWins;

    /// <summary>The rate-us prompt was queued in this run.</summary>
    public bool enquedRate;

    /// <summary>A promotion was shown since the game last came to the foreground.</summary>
    public bool shownThisSession;

    /// <summary>The won-game step: one more win toward the next promotion, when the scheduler exists.</summary>
    public static void CountWin()
    {
        if (Instance is { IsDestroyed: false } scheduler) scheduler.currentWins++;
    }
}
