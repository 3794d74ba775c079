/*
 * Moves settings, tutorial marks, counters and a few parsed values from a save document into the
 * profile's fields. Each plain line pairs a saved key with a field passed by reference, so the
 * value lands in the field itself and no property setter runs. The profile already holds its
 * constructor's defaults, and a key that the save lacks leaves them standing. Dates, texts and
 * enumerations test for their key here and then convert through ProfileJson.
 */
using System.Text.Json.Nodes;

public partial class PlayerProfile
{
    private void ReadSessionFlags(JsonObject doc)
    {
        // Straight into the fields: reading a save is no change of handedness.
        SharedProfileFlags.Read(doc, this);
        ReadFloat(doc, "_WordSearchOpacity", ref _WordSearchOpacity);
        ReadBool(doc, "seenStarterEssentials", ref seenStarterEssentials);
    }

    /// <summary>
    /// The strict enumerations come last: if one throws, the fields above it already hold the saved
    /// values.
    /// </summary>
    private void ReadSettingsAndMilestones(JsonObject doc)
    {
        ReadBool(doc, "_OpenActivitiesOnce", ref _OpenActivitiesOnce);
        ReadBool(doc, "_OverrideCurrency", ref _OverrideCurrency);
        ReadBool(doc, "_HapticsEnabled", ref _HapticsEnabled);
        ReadBool(doc, "_NotificationsEnabled", ref _NotificationsEnabled);
        ReadBool(doc, "_HasRated", ref _HasRated);
        ReadInt(doc, "_DailyGiftIndex", ref _DailyGiftIndex);
        ReadInt(doc, "_DailyGiftClaimed", ref _DailyGiftClaimed);
        // A key that is present with a JSON null still goes to the date parser; only an absent key
        // keeps the constructor's next local midnight.
        if (doc.TryGetPropertyValue("_Midnight", out JsonNode? midnight))
            _Midnight = ProfileJson.ParseGeneralDate(ProfileJson.Text(midnight));
        // The saved key and the field differ in name here. The string belongs to the save format,
        // so renaming the field must leave it alone.
        ReadBool(doc, "_GoldNoteTutorial", ref _GoldNoteTut);
        // SkipFirstRunForOldSaves tests this after reading: even a save of version 18 or later
        // skips the first run when it is true.
        ReadBool(doc, "_CloverTutorial", ref _CloverTutorial);
        ReadBool(doc, "_CloverTutorial2", ref _CloverTutorial2);
        ReadBool(doc, "_StudioTut", ref _StudioTut);
        ReadBool(doc, "_LibraryTut", ref _LibraryTut);
        ReadBool(doc, "_ClawMachineTut", ref _ClawMachineTut);
        ReadBool(doc, "_DailyPhraseTutorial", ref _DailyPhraseTutorial);
        ReadBool(doc, "_FBFollow", ref _FBFollow);
        ReadBool(doc, "_InstaFollow", ref _InstaFollow);
        ReadBool(doc, "_xFollow", ref _xFollow);
        ReadBool(doc, "_discordFollow", ref _discordFollow);
        ReadBool(doc, "_AdInformed", ref _AdInformed);
        if (doc.TryGetPropertyValue("_SelectedSong", out JsonNode? song)) _SelectedSong = ProfileJson.Text(song);
        ReadBool(doc, "_PhotoShareRewardClaimed", ref _PhotoShareRewardClaimed);
        ReadBool(doc, "_PostcardShareRewardClaimed", ref _PostcardShareRewardClaimed);
        ReadBool(doc, "_didShareWinningMoment", ref _didShareWinningMoment);
        ReadBool(doc, "_didShareDecorationMoment", ref _didShareDecorationMoment);
        ReadBool(doc, "_autoLinkGameService", ref _autoLinkGameService);
        ReadBool(doc, "_bestShopInTown", ref _bestShopInTown);
        ReadInt(doc, "_TotalDecorationsUnlocked", ref _TotalDecorationsUnlocked);
        ReadInt(doc, "_TotalGamesWon", ref _TotalGamesWon);
        ReadInt(doc, "_TotalWordGamesWon", ref _TotalWordGamesWon);
        ReadInt(doc, "_TotalKitchenGamesWon", ref _TotalKitchenGamesWon);
        ReadInt(doc, "_KichenCraftOpens", ref _KichenCraftOpens);
        ReadInt(doc, "_TotalMiniGamesWon", ref _TotalMiniGamesWon);
        ReadFloat(doc, "_Volume", ref _Volume);
        ReadFloat(doc, "_SFXVolume", ref _SFXVolume);
        if (doc.ContainsKey("_DictionaryOrder"))
            _DictionaryOrder = ProfileJson.StrictEnum<Enums.DictionaryOrder>(doc["_DictionaryOrder"], "_DictionaryOrder");
        // Without the key the device language chosen by the constructor stays.
        if (doc.ContainsKey("_GameLanguage")) _GameLanguage = ProfileJson.StrictEnum<Language>(doc["_GameLanguage"], "_GameLanguage");
    }
}
