using System.Globalization;
using System.Text.Json;
using Pello.Platform.Core;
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

    /// <summary>The preference that says the install's marketing properties were sent.</summary>
    public const string AttributionSetKey = "AnalyticsAttributionSet";

    public const int AttributionWaitStepMs = 100;
    public const int AttributionWaitLimitMs = 50_000;

    // Each marketing property takes the first of its data keys that holds a real value.
    private static readonly (string Property, string[] Keys)[] MarketingProperties =
    [
        ("mkt_af_campaign", ["af_campaign", "campaign"]),
        ("mkt_af_media_source", ["media_source", "af_media_source"]),
        ("mkt_af_channel", ["af_channel", "channel"]),
        ("mkt_af_adset", ["af_adset", "adset"]),
        ("mkt_af_adset_id", ["adset_id", "af_adset_id"]),
        ("mkt_af_adgroup", ["af_adgroup", "adgroup"]),
        ("mkt_af_adgroup_id", ["adgroup_id", "af_adgroup_id"]),
        ("mkt_af_ad", ["af_ad", "ad"]),
        ("mkt_af_ad_id", ["ad_id", "af_ad_id"]),
        ("mkt_af_status", ["af_status"]),
        ("mkt_install_time", ["install_time"]),
    ];

    /// <summary>
    /// Copies the install's attribution campaign into user properties, once per installation. It waits (on
    /// <paramref name="owner"/>) up to 50 s for product analytics to have started; when it has not, nothing is set
    /// and the next conversion data tries again.
    /// </summary>
    public static async Task SetAttributionProperties(IReadOnlyDictionary<string, object?> data, Component owner)
    {
        ArgumentNullException.ThrowIfNull(data);
        Pello.Platform.Storage.IPreferences? prefs = ServiceRoot.Current.Preferences;
        if (prefs?.GetInt(AttributionSetKey) == 1)
        {
            PPLogger.Debug("[AnalyticsUser] Attribution properties already set. Skipping.");
            return;
        }
        int waited = 0;
        while (Analytics.Backend is not { IsInitialized: true } && waited < AttributionWaitLimitMs)
        {
            await owner.DelayRealtime(AttributionWaitStepMs / 1000f);
            waited += AttributionWaitStepMs;
        }
        if (Analytics.Backend is not { IsInitialized: true } analytics)
        {
            PPLogger.Warning("[AnalyticsUser] still null after waiting. Skipping attribution data.");
            return;
        }
        Dictionary<string, object?> properties = MarketingPropertiesOf(data);
        PPLogger.Debug("[AnalyticsUser] Set attribution properties: " + JsonSerializer.Serialize(properties));
        if (AttributionEventTracker.Service?.DeviceId is { Length: > 0 } deviceId) properties["attribution_id"] = deviceId;
        analytics.SetUserProperties(properties);
        if (prefs is not null)
        {
            prefs.SetInt(AttributionSetKey, 1);
            prefs.Save();
        }
    }

    /// <summary>The marketing properties of a conversion: each the first qualifying value of its keys, else "unknown".</summary>
    public static Dictionary<string, object?> MarketingPropertiesOf(IReadOnlyDictionary<string, object?> data)
    {
        var properties = new Dictionary<string, object?>();
        foreach ((string property, string[] keys) in MarketingProperties)
        {
            object? chosen = null;
            foreach (string key in keys)
                if (data.TryGetValue(key, out object? value) && value is not null
                    && Convert.ToString(value, CultureInfo.InvariantCulture) is { Length: > 0 } text && text != "null")
                {
                    chosen = value;
                    break;
                }
            properties[property] = chosen ?? "unknown";
        }
        return properties;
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
