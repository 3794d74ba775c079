/*
 * Holds the lookup strings that tie the rows of RemoteSettings.All to a fetched snapshot. Each row
 * passes its key to a typed getter together with a fallback, and writes the result to the matching
 * RemoteConfigValues field. The constant's name can differ from its string, and it is the string
 * that must match the remote side.
 */
namespace Services.RemoteConfig;

/// <summary>The remote keys of the tunable settings; several also serve as analytics property names.</summary>
public static class RemoteConfig
{
    public const string NumberOfGamesToDelayAdsForNewUsers = "games_to_delay_ads";
    public const string StartingGoldNotes = "StartingGoldNotes";
    public const string StartingTickets = "StartingTickets";
    public const string SingleHintSilverNoteCost = "SingleHintSilverNoteCost";
    public const string MultiHintSilverNoteCost = "MultiHintSilverNoteCost";
    public const string BullseyeHintSilverNoteCost = "BullseyeHintSilverNoteCost";
    public const string MultiHintWordSearchSilverNoteCost = "MultiHintWordSearchSilverNoteCost";
    public const string BullseyeHintWordSearchSilverNoteCost = "BullseyeHintWordSearchSilverNoteCost";
    public const string GoldNotesRewardedVideoWorth = "GoldNotesRewardedVideoWorth";
    /// <summary>
    /// Read as a float from 0 to 86400. An out-of-range number takes the built-in value, not the
    /// missing-key fallback: 90000 gives 180, while no key gives 300.
    /// </summary>
    public const string NumberOfSecondsToDelayInterstitialAd = "interstitial_ad_timer";
    public const string RewardShareAmount = "RewardShareAmount";
    public const string REQUIRED_MINIMUM_VERSION = "REQUIRED_MINIMUM_VERSION";
    public const string LATEST_VERSION = "LATEST_VERSION";
    public const string LevelToRevealSingleHint = "LevelToRevealSingleHint";
    public const string LevelToRevealMultiHint = "LevelToRevealMultiHint";
    public const string LevelToRevealBullseyeHint = "LevelToRevealBullseyeHint";
    public const string LevelToRevealWordSearchMultiHint = "LevelToRevealWordSearchMultiHint";
    public const string LevelToRevealWordSearchBullseyeHint = "LevelToRevealWordSearchBullseyeHint";
    public const string MultiHintRevealNumber = "MultiHintRevealNumber";
    public const string MultiHintRevealWordSearchNumber = "MultiHintRevealWordSearchNumber";
    /// <summary>
    /// Accepted from 0 to 100 and not clamped: 120 becomes the built-in 20, not 100.
    /// </summary>
    public const string ClosetSetDiscountPercent = "ClosetSetDiscountPercent";
    public const string DiscordURL = "discord_url";
    public const string no_ads_counter = "no_ads_counter";
    public const string InternalSurveyURL = "internal_survey_url";
    /// <summary>
    /// Read as JSON, then checked by FirstRunOrder once all the rows are written, which also sets
    /// Constants.CozyFuteGames.
    /// </summary>
    public const string FuteOrdering = "fute_ordering";
    public const string NewFuteStatus = "fute_status";
    public const string AdsPreWheel = "ads_pre_wheel";
    public const string rv_inter_is_reward = "rv_inter_is_reward";
    public const string rv_inter_reward_amount = "rv_inter_reward_amount";
    /// <summary>
    /// Must lie within 0.01 to 100, so a fetched 0 becomes 1.
    /// </summary>
    public const string GlobalKitchenCraftTimerReduction = "global_kitchen_craft_timer_reduction";
    public const string QZTActive = "qzt_active";
    public const string QZTAndroidLink = "qzt_android_link";
    public const string QZTIosLink = "qzt_ios_link";
    public const string LumoGameActive = "lumo_game_active";
    /// <summary>
    /// Independent of the iOS key: a fetch with only this one leaves LumoGameIosLink unchanged.
    /// </summary>
    public const string LumoGameAndroidLink = "lumo_game_android_link";
    public const string LumoGameIosLink = "lumo_game_ios_link";
}
