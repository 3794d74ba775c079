using Pello;
using Services.RemoteConfig;

namespace Services.Analytics;

/// <summary>
/// The context properties added to every event: the game levels while a level controller is loaded, the profile's
/// counters and settings while a profile is loaded, and
/// always the screen orientation, whether the connection is verified and the pre-wheel ad experiment.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AnalyticsContext
{
    public const string RewardAmountKey = "experiment_" + RemoteConfig.RemoteConfig.rv_inter_reward_amount;
    public const string AdsPreWheelKey = "experiment_" + RemoteConfig.RemoteConfig.AdsPreWheel;

    public static IReadOnlyDictionary<string, object?> Build()
    {
        var p = new Dictionary<string, object?>();
        if (GameLevelController.Instance is not null)
        {
            p["word_puzzle_level"] = GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);
            p["word_search_level"] = GameLevelController.GetLevel(Enums.MainGames.WordSearch);
            p["daily_phrase_level"] = GameLevelController.GetLevel(Enums.MainGames.DailyPhrase);
            p["kitchen_craft_boba_bites_level"] = GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire);
            p["frog_sling_level"] = GameLevelController.GetLevel(Enums.MainGames.FrogSling);
            p["lilypad_jump_level"] = GameLevelController.GetLevel(Enums.MainGames.LilypadJump);
        }
        if (App.m_PlayerProfile is { } profile)
        {
            p["number_of_ordinary_box_redeemed"] = profile._OrdinaryBox.Opened;
            p["number_of_lucky_box_redeemed"] = profile._LuckyBox.Opened;
            p["total_word_games_won"] = profile._TotalWordGamesWon;
            p["total_minigames_won"] = profile._TotalMiniGamesWon;
            p["total_kitchen_games_won"] = profile._TotalKitchenGamesWon;
            p["total_frog_sling_games_won"] = profile._TotalFrogSlingGames;
            p["user_handle"] = profile._User?.Username ?? string.Empty;
            p[RemoteConfig.RemoteConfig.NumberOfGamesToDelayAdsForNewUsers] = RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers;
            p[RewardAmountKey] = RemoteConfigValues.rv_inter_reward_amount;
            // "collections_completed" and "collection_pages_completed" join with the collections manager.
        }
        p["user_orientation"] = ScreenInfo.Orientation switch
        {
            DeviceOrientation.FaceUp or DeviceOrientation.FaceDown => "Unknown",
            var o => o.ToString(),
        };
        p["is_online"] = AppServices.HasVerifiedConnection?.Invoke() == true;
        p[AdsPreWheelKey] = RemoteConfigValues.AdsPreWheel;
        return p;
    }
}
