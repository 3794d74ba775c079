/// <summary>
/// Where a screen asks for a rewarded ad. Until the ads service is built the stand-in grants the reward at once, so a
/// player who asks is never left waiting.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class RewardedAds
{
    /// <summary>(placement, rewarded, dismissed): shows an ad and calls one of the two.</summary>
    public static Action<string, Action, Action?> Show { get; set; } = (_, rewarded, _) => rewarded();
}
