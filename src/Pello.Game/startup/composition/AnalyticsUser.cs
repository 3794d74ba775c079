using Services.RemoteConfig;
using Services.Analytics;

namespace Pello;

/// <summary>
/// What product analytics hears about the player: at start-up the user id and one set of user properties, after each
/// won game the win totals and the level counters.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AnalyticsUser
{
    /// <summary>Sets the analytics user id to the player id when there is one.</summary>
    public static void SetUserId(IAnalyticsBackend analytics)
    {
        if (App.GetPlayerID() is { Length: > 0 } id) analytics.SetUserId(id);
    }

    /// <summary>Sends the remote settings that shape play, the languages, the handle and the sign-up date; nothing before the back end is up.</summary>
    public static void SetUserProperties(IAnalyticsBackend analytics)
    {
        if (!analytics.IsInitialized) return;
        PlayerProfile? profile = App.m_PlayerProfile;
        analytics.SetUserProperties(new Dictionary<string, object?>
        {
            [RemoteConfig.NumberOfGamesToDelayAdsForNewUsers] = RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers,
            [RemoteConfig.GoldNotesRewardedVideoWorth] = RemoteConfigValues.GoldNotesRewardedVideoWorth,
            [RemoteConfig.NumberOfSecondsToDelayInterstitialAd] = RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd,
            [RemoteConfig.RewardShareAmount] = RemoteConfigValues.RewardShareAmount,
            [RemoteConfig.ClosetSetDiscountPercent] = RemoteConfigValues.ClosetSetDiscountPercent,
            [Properties.Language] = LocalizationManager.Instance.currentLanguage.ToString(),
            [Properties.DeviceLanguage] = LocalizationManager.Instance.GetDefaultDeviceLanguage().ToString(),
            // No chosen name is sent as no value, not as an empty text.
            ["handle"] = profile?._User?.Username is { Length: > 0 } name ? name : null,
            ["sign_up_date"] = profile?._DateFirstPlayed.ToString("MM/dd/yyyy", System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    // The level counters' property names, in the order of the main games.
    private static readonly string[] LevelProperties =
    [
        "word_puzzle_level", "word_search_level", "daily_phrase_level", "kitchen_craft_boba_bites_level", "frog_sling_level",
        "lilypad_jump_level",
    ];

    /// <summary>After a won game: the win totals and each main game's level counter, then the user id; nothing before the back end is up.</summary>
    public static void UpdateUserProperties(IAnalyticsBackend analytics)
    {
        if (!analytics.IsInitialized || App.m_PlayerProfile is not { } profile) return;
        analytics.UpdateUserProperty("total_minigames_won", profile._TotalMiniGamesWon);
        analytics.UpdateUserProperty("total_word_games_won", profile._TotalWordGamesWon);
        analytics.UpdateUserProperty("total_kitchen_games_won", profile._TotalKitchenGamesWon);
        analytics.UpdateUserProperty("total_levels_completed", profile._TotalGamesWon);
        foreach (Enums.MainGames game in Enum.GetValues<Enums.MainGames>())
            if ((int)game < LevelProperties.Length) analytics.UpdateUserProperty(LevelProperties[(int)game], GameLevelController.GetLevel(game));
        SetUserId(analytics);
    }
}
