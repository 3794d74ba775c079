/*
 * Pairs document keys with the profile's current values, as ordered sequences that can be written
 * out one after the other. The first sequence covers the early flags and counters, the second the
 * late ones, and both read the fields of this instance at the time of the call.
 */
using System.Text.Json.Nodes;

public partial class PlayerProfile
{
    /// <summary>
    /// Order matters here: it matches the run of rows from "_IsNewAccount" to "_TotalMiniGamesWon"
    /// in ProfileFields.All. The key is the stored name, which can differ from the field's:
    /// "_GoldNoteTutorial" carries _GoldNoteTut.
    /// </summary>
    private (string Key, JsonNode Value)[] FlagsAndCountsInWriteOrder() =>
    [
        ("_IsNewAccount", _IsNewAccount),
        ("_FirstFuteComplete", _FirstFuteComplete),
        ("_FirstFuteBurgerComplete", _FirstFuteBurgerComplete),
        ("_FirstFuteIndex", _FirstFuteIndex),
        ("_OpenActivitiesOnce", _OpenActivitiesOnce),
        ("_OverrideCurrency", _OverrideCurrency),
        ("_GoldNoteTutorial", _GoldNoteTut),
        ("_CloverTutorial", _CloverTutorial),
        ("_CloverTutorial2", _CloverTutorial2),
        ("_PhotoShareRewardClaimed", _PhotoShareRewardClaimed),
        ("_PostcardShareRewardClaimed", _PostcardShareRewardClaimed),
        ("_didShareWinningMoment", _didShareWinningMoment),
        ("_didShareDecorationMoment", _didShareDecorationMoment),
        ("_autoLinkGameService", _autoLinkGameService),
        ("_bestShopInTown", _bestShopInTown),
        ("_StudioTut", _StudioTut),
        ("_LibraryTut", _LibraryTut),
        ("_ClawMachineTut", _ClawMachineTut),
        ("_AdInformed", _AdInformed),
        ("_FBFollow", _FBFollow),
        ("_InstaFollow", _InstaFollow),
        ("_xFollow", _xFollow),
        ("_discordFollow", _discordFollow),
        ("_HapticsEnabled", _HapticsEnabled),
        ("_NotificationsEnabled", _NotificationsEnabled),
        ("_HasRated", _HasRated),
        ("_DailyPhraseTutorial", _DailyPhraseTutorial),
        ("_TotalDecorationsUnlocked", _TotalDecorationsUnlocked),
        ("_TotalGamesWon", _TotalGamesWon),
        ("_TotalWordGamesWon", _TotalWordGamesWon),
        ("_TotalKitchenGamesWon", _TotalKitchenGamesWon),
        ("_KichenCraftOpens", _KichenCraftOpens),
        ("_TotalMiniGamesWon", _TotalMiniGamesWon),
    ];

    /// <summary>
    /// Append puts "seenStarterEssentials" after all the shared flags, the place its row has in
    /// ProfileFields.All. The opacity is passed in as a ready JSON number.
    /// </summary>
    private IEnumerable<(string Key, JsonNode Value)> LateFlagsInWriteOrder() =>
        SharedProfileFlags.InWriteOrder(f => f.Profile(this), ProfileJson.Num(_WordSearchOpacity))
            .Append(("seenStarterEssentials", seenStarterEssentials));
}
