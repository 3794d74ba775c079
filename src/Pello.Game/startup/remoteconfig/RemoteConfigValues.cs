namespace Services.RemoteConfig;

/// <summary>
/// The tunable settings, read directly by the features. Each starts at its built-in default; a completed remote fetch
/// may replace it once per run, so anything read before the fetch sees the default. Keys, defaults, fallbacks and
/// ranges are in <see cref="RemoteSettings"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class RemoteConfigValues
{
    /// <summary>Built-in link settings, kept together so a deployment changes them in one place.</summary>
    public static class Links
    {
        public const string Discord = "https://pello.example/community";
        public const string Facebook = "https://pello.example/social/facebook";
        public const string Instagram = "https://pello.example/social/instagram";
        public const string ShortVideo = "https://pello.example/social/shorts";
        public const string Survey = "https://pello.example/survey";
        public const string Feedback = "https://pello.example/feedback";
        public const string QztAndroid = "https://pello.example/apps/qzt";
        public const string QztIos = "https://pello.example/apps/qzt-ios";
        public const string LumoAndroid = "https://pello.example/apps/lumo";
        public const string LumoIos = "https://pello.example/apps/lumo-ios";
        public const string VantuAndroid = "https://pello.example/apps/vantu";
        public const string VantuIos = "https://pello.example/apps/vantu-ios";
    }

    public static int NumberOfGamesToDelayAdsForNewUsers;
    public static int StartingGoldNotes;
    public static int StartingTickets;
    public static int SingleHintSilverNoteCost;
    public static int MultiHintSilverNoteCost;
    public static int BullseyeHintSilverNoteCost;
    public static int MultiHintWordSearchSilverNoteCost;
    public static int BullseyeHintWordSearchSilverNoteCost;
    public static int GoldNotesRewardedVideoWorth;
    public static float NumberOfSecondsToDelayInterstitialAd;
    public static int RewardShareAmount;
    public static string REQUIRED_MINIMUM_VERSION = string.Empty;
    public static string LATEST_VERSION = string.Empty;
    public static int LevelToRevealSingleHint;
    public static int LevelToRevealMultiHint;
    public static int LevelToRevealBullseyeHint;
    public static int LevelToRevealWordSearchMultiHint;
    public static int LevelToRevealWordSearchBullseyeHint;
    public static int MultiHintRevealNumber;
    public static int MultiHintRevealWordSearchNumber;
    public static int ClosetSetDiscountPercent;
    public static string DiscordURL = string.Empty;
    public static int no_ads_counter;
    public static string InternalSurveyURL = string.Empty;
    public static string FuteOrdering = string.Empty;
    public static bool NewFuteStatus;
    public static bool AdsPreWheel;
    public static bool rv_inter_is_reward;
    public static int rv_inter_reward_amount;
    public static int wheel_bonus_time_in_minutes_free;
    public static int wheel_bonus_time_in_minutes;
    public static float GlobalKitchenCraftTimerReduction;
    public static bool QZTActive;
    public static string QZTAndroidLink = string.Empty;
    public static string QZTIosLink = string.Empty;
    public static bool LumoGameActive;
    public static string LumoGameAndroidLink = string.Empty;
    public static string LumoGameIosLink = string.Empty;
    public static bool VantuGameActive;
    public static string VantuGameAndroidLink = string.Empty;
    public static string VantuGameIosLink = string.Empty;
    public static List<Enums.MainGames> MainGameOrder = new();

    static RemoteConfigValues() => RestoreBuiltInDefaults();

    /// <summary>Puts every field back to its built-in default (start of a run; tests).</summary>
    internal static void RestoreBuiltInDefaults() => RemoteSettings.RestoreBuiltInDefaults();
}
