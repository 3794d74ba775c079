using Pello;
using Pello.Platform.Services.Backend;

namespace Services.RemoteConfig;

/// <summary>
/// Writes a completed remote-configuration fetch onto <see cref="RemoteConfigValues"/>. Each key is read with its own
/// fallback: a fixed value for most, the field's current value for the rest, so a fetch without a key still moves
/// the fields with a fixed fallback (starting tickets 2, interstitial delay 300 s, the feedback link).
/// </summary>
/// <remarks>Main thread.</remarks>
public static class RemoteConfigApplier
{
    /// <summary>
    /// Subscribes one apply to the service's fetch completion. It removes itself once it has applied a fetch in full;
    /// a first-run order that is not valid JSON leaves it subscribed for the next fetch. A refused order falls back to the
    /// default chain.
    /// </summary>
    public static void SubscribeToNextFetch(IRemoteConfigService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        Action<RemoteConfigResponse>? handler = null;
        handler = _ =>
        {
            if (ApplyRemoteSettings(service.Config)) service.FetchCompleted -= handler;
        };
        service.FetchCompleted += handler;
    }

    /// <summary>Applies the values; false (logged) when the first-run order is not valid JSON, after the fields were written.</summary>
    public static bool ApplyRemoteSettings(RemoteConfigSnapshot config)
    {
        ArgumentNullException.ThrowIfNull(config);
        ApplyFields(config);

        // The order comes from outside: only known cozy scenes within the chain's bounds are kept.
        var (order, count, refused) = FirstRunOrder.Check(RemoteConfigValues.FuteOrdering);
        if (refused is not null)
        {
            PPLogger.Error("[RemoteConfig] " + RemoteConfig.FuteOrdering + " is refused (" + refused + "); the first-run cozy moments are "
                + FirstRunOrder.Default);
            RemoteConfigValues.FuteOrdering = order;
        }
        Config.Constants.CozyFuteGames = count;
        if (refused == FirstRunOrder.NotJson) return false;
        PPLogger.Debug("Remote config loaded");
        return true;
    }

    private static void ApplyFields(RemoteConfigSnapshot c)
    {
        RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers = c.GetInt(RemoteConfig.NumberOfGamesToDelayAdsForNewUsers, RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers);
        RemoteConfigValues.StartingGoldNotes = c.GetInt(RemoteConfig.StartingGoldNotes, 0);
        RemoteConfigValues.StartingTickets = c.GetInt(RemoteConfig.StartingTickets, 2);
        RemoteConfigValues.SingleHintSilverNoteCost = c.GetInt(RemoteConfig.SingleHintSilverNoteCost, 100);
        RemoteConfigValues.MultiHintSilverNoteCost = c.GetInt(RemoteConfig.MultiHintSilverNoteCost, 300);
        RemoteConfigValues.BullseyeHintSilverNoteCost = c.GetInt(RemoteConfig.BullseyeHintSilverNoteCost, 200);
        RemoteConfigValues.MultiHintWordSearchSilverNoteCost = c.GetInt(RemoteConfig.MultiHintWordSearchSilverNoteCost, 200);
        RemoteConfigValues.BullseyeHintWordSearchSilverNoteCost = c.GetInt(RemoteConfig.BullseyeHintWordSearchSilverNoteCost, 300);
        RemoteConfigValues.GoldNotesRewardedVideoWorth = c.GetInt(RemoteConfig.GoldNotesRewardedVideoWorth, 50);
        RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd = c.GetFloat(RemoteConfig.NumberOfSecondsToDelayInterstitialAd, 300f);
        RemoteConfigValues.RewardShareAmount = c.GetInt(RemoteConfig.RewardShareAmount, 50);
        RemoteConfigValues.REQUIRED_MINIMUM_VERSION = c.GetString(RemoteConfig.REQUIRED_MINIMUM_VERSION, RemoteConfigValues.REQUIRED_MINIMUM_VERSION);
        RemoteConfigValues.LATEST_VERSION = c.GetString(RemoteConfig.LATEST_VERSION, RemoteConfigValues.LATEST_VERSION);
        RemoteConfigValues.LevelToRevealSingleHint = c.GetInt(RemoteConfig.LevelToRevealSingleHint, 2);
        RemoteConfigValues.LevelToRevealMultiHint = c.GetInt(RemoteConfig.LevelToRevealMultiHint, 49);
        RemoteConfigValues.LevelToRevealBullseyeHint = c.GetInt(RemoteConfig.LevelToRevealBullseyeHint, 21);
        RemoteConfigValues.LevelToRevealWordSearchMultiHint = c.GetInt(RemoteConfig.LevelToRevealWordSearchMultiHint, 21);
        RemoteConfigValues.LevelToRevealWordSearchBullseyeHint = c.GetInt(RemoteConfig.LevelToRevealWordSearchBullseyeHint, 49);
        RemoteConfigValues.MultiHintRevealNumber = c.GetInt(RemoteConfig.MultiHintRevealNumber, 3);
        RemoteConfigValues.MultiHintRevealWordSearchNumber = c.GetInt(RemoteConfig.MultiHintRevealWordSearchNumber, 2);
        RemoteConfigValues.ClosetSetDiscountPercent = c.GetInt(RemoteConfig.ClosetSetDiscountPercent, 20);
        RemoteConfigValues.DiscordURL = c.GetString(RemoteConfig.DiscordURL, RemoteConfigValues.Links.Discord);
        RemoteConfigValues.no_ads_counter = c.GetInt(RemoteConfig.no_ads_counter, 5);
        RemoteConfigValues.InternalSurveyURL = c.GetString(RemoteConfig.InternalSurveyURL, RemoteConfigValues.Links.Feedback);
        RemoteConfigValues.FuteOrdering = c.GetJson(RemoteConfig.FuteOrdering, RemoteConfigValues.FuteOrdering);
        RemoteConfigValues.NewFuteStatus = c.GetBool(RemoteConfig.NewFuteStatus, RemoteConfigValues.NewFuteStatus);
        RemoteConfigValues.AdsPreWheel = c.GetBool(RemoteConfig.AdsPreWheel, RemoteConfigValues.AdsPreWheel);
        RemoteConfigValues.rv_inter_is_reward = c.GetBool(RemoteConfig.rv_inter_is_reward, true);
        RemoteConfigValues.rv_inter_reward_amount = c.GetInt(RemoteConfig.rv_inter_reward_amount, 50);
        RemoteConfigValues.GlobalKitchenCraftTimerReduction = c.GetFloat(RemoteConfig.GlobalKitchenCraftTimerReduction, RemoteConfigValues.GlobalKitchenCraftTimerReduction);
        RemoteConfigValues.QZTActive = c.GetBool(RemoteConfig.QZTActive, RemoteConfigValues.QZTActive);
        RemoteConfigValues.QZTAndroidLink = c.GetString(RemoteConfig.QZTAndroidLink, RemoteConfigValues.QZTAndroidLink);
        RemoteConfigValues.QZTIosLink = c.GetString(RemoteConfig.QZTIosLink, RemoteConfigValues.QZTIosLink);
        RemoteConfigValues.LumoGameActive = c.GetBool(RemoteConfig.LumoGameActive, RemoteConfigValues.LumoGameActive);
        RemoteConfigValues.LumoGameAndroidLink = c.GetString(RemoteConfig.LumoGameAndroidLink, RemoteConfigValues.LumoGameAndroidLink);
        RemoteConfigValues.LumoGameIosLink = c.GetString(RemoteConfig.LumoGameIosLink, RemoteConfigValues.LumoGameIosLink);
    }
}
