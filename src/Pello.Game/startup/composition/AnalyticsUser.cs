using Services.RemoteConfig;
using Services.Analytics;

namespace Pello;

/// <summary>What start-up tells product analytics about the player: the user id and one set of user properties.</summary>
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
}
