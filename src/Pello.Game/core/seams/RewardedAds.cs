namespace Pello;

/// <summary>
/// The rewarded ad as the games see it: whether one is ready and showing one for a placement. There is no ad
/// network here, so the stand-in reports an ad ready and grants its reward at once; tests switch it.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class RewardedAds
{
    /// <summary>Whether a rewarded ad can be shown now.</summary>
    public static Func<bool> IsRewardReady { get; set; } = () => true;

    /// <summary>Shows the ad; true when the player earned the reward.</summary>
    public static Func<string, bool> Show { get; set; } = _ => true;

    /// <summary>Shows an ad for <paramref name="placement"/> and runs the reward when it was earned; a dismissal does nothing.</summary>
    public static void HandleRewardAd(string placement, Action onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        if (!IsRewardReady() || !Show(placement)) return;
        onReward();
    }

    internal static void Reset()
    {
        IsRewardReady = () => true;
        Show = _ => true;
    }
}
