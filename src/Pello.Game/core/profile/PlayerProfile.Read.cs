using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;
using M = ProfileMaps;

public partial class PlayerProfile
{
    /// <summary>
    /// Reads a save document into this freshly built profile, step by step, then brings older versions up to date. A
    /// missing node, a JSON null or a blank text reads nothing. Missing keys keep the constructor's values.
    /// </summary>
    /// <exception cref="FormatException">
    /// The document is no object, an enumeration value or date that must be readable is not, or a world scene or cozy
    /// moment is listed twice. Fields read before that keep their new values.
    /// </exception>
    public void Deserialize(JsonNode? node) => ProfileJson.ReadRecord(node, "profile", ReadDocument);

    private void ReadDocument(JsonObject doc)
    {
        M.ReadNames(doc.Get("interstitialQueueOrder"), interstitialQueueOrder);
        M.ReadNames(doc.Get("gachaQueueOrder"), gachaQueueOrder);

        ReadDouble(doc, "_AccumulatedGameplaySeconds", ref _AccumulatedGameplaySeconds);
        ReadInt(doc, "_InternalInterstitialGames", ref _InternalInterstitialGames);
        ReadInt(doc, "_WheelCompleteBonusSpins", ref _WheelCompleteBonusSpins);
        ReadInt(doc, "_FortuneStackClaims", ref _FortuneStackClaims);
        ReadBool(doc, "_FirstFuteComplete", ref _FirstFuteComplete);
        ReadBool(doc, "_FirstFuteBurgerComplete", ref _FirstFuteBurgerComplete);
        ReadInt(doc, "_FirstFuteIndex", ref _FirstFuteIndex);
        ReadInt(doc, "_SeenWheelBonusPopup", ref _SeenWheelBonusPopup);
        ReadInt(doc, "_LevelCompletesSinceWheelRV", ref _LevelCompletesSinceWheelRV);
        if (doc.Has("_LastWorldScene")) _LastWorldScene = ProfileJson.StrictEnum<Enums.WorldScene>(doc["_LastWorldScene"], "_LastWorldScene");
        if (doc.Has("_NextSpinCurrency")) _NextSpinCurrency = ProfileJson.StrictEnum<Enums.Currency>(doc["_NextSpinCurrency"], "_NextSpinCurrency");

        _AdCounts.Clear();
        M.ReadCounts(doc.Get("_AdCounts"), _AdCounts);
        _AdPrizeReceived.Clear();
        M.ReadFlags(doc.Get("_AdPrizeReceived"), _AdPrizeReceived);
        _DiscountCounts.Clear();
        M.ReadDiscounts(doc.Get("_DiscountCounts"), _DiscountCounts);
        _CozyMomentsPlayed.Clear();
        M.ReadCozyPlayed(doc.Get("_CozyMomentsPlayed"), _CozyMomentsPlayed);
        _CookingUnlocksShown.Clear();
        M.ReadCookingUnlocks(doc.Get("_CookingUnlocksShown"), _CookingUnlocksShown);
        _CustomerUnlocksShown.Clear();
        M.ReadFlags(doc.Get("_CustomerUnlocksShown"), _CustomerUnlocksShown);

        ReadSessionFlags(doc);

        _RateUsShownTime = M.ReadDate(doc, "_RateUsShownTime", null);
        _FortuneStackTimer = M.ReadDate(doc, "_FortuneStackTimer", _FortuneStackTimer);
        _DiscountClosetTimer = M.ReadDate(doc, "_DiscountClosetTimer", _DiscountClosetTimer);
        _DiscountDecorationTimer = M.ReadDate(doc, "_DiscountDecorationTimer", _DiscountDecorationTimer);
        _WheelBonusTimer = M.ReadDate(doc, "_WheelBonusTimer", _WheelBonusTimer);
        _DiscountKitchenTimer = M.ReadDate(doc, "_DiscountKitchenTimer", _DiscountKitchenTimer);
        _DiscountKitchenCooldown = M.ReadDate(doc, "_DiscountKitchenCooldown", _DiscountKitchenCooldown);
        _DiscountClosetCooldown = M.ReadDate(doc, "_DiscountClosetCooldown", _DiscountClosetCooldown);
        _DiscountDecorationCooldown = M.ReadDate(doc, "_DiscountDecorationCooldown", _DiscountDecorationCooldown);
        wheelBonusActivateInSession = false;

        ReadBool(doc, "_IsNewAccount", ref _IsNewAccount);
        if (doc.Has("_SaveVersion"))
        {
            _SaveVersion = ProfileJson.Int(doc["_SaveVersion"]);
            App.m_SaveVersion = _SaveVersion;
        }
        string saveId = ProfileJson.Text(doc.Get("_SaveID"));
        if (saveId.Length > 0) _SaveID = Guid.TryParse(saveId, out Guid id) ? id : Guid.Empty;
        string saved = ProfileJson.Text(doc.Get("_SavedTimestamp"));
        SavedTimestamp = string.IsNullOrEmpty(saved)
            ? DateTime.MinValue
            : ProfileJson.StrictDate(doc["_SavedTimestamp"], "_SavedTimestamp", zonedToLocal: false);

        if (doc.GetObject("_MainGameData") is { } levels)
        {
            foreach (var (key, value) in levels)
                if (Enums.TryParse(key, out Enums.MainGames game))
                    _MainGameData[game] = new Structs.MainGameData { Level = ProfileJson.Int(value.Get("Level")) };
        }

        ReadSettingsAndMilestones(doc);

        if (doc.GetObject("_SongsOwned") is { } songs)
        {
            _SongsOwned.Clear();
            foreach (var (song, heard) in songs) _SongsOwned[song] = ProfileJson.Int(heard);
        }
        if (_SaveVersion <= 15) _SongsOwned.TryAdd(StarterSongs[5], 1);

        ReadOwnershipAndProgress(doc);
    }

    private static void ReadBool(JsonObject doc, string key, ref bool field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Bool(v);
    }

    private static void ReadInt(JsonObject doc, string key, ref int field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Int(v);
    }

    private static void ReadFloat(JsonObject doc, string key, ref float field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Float(v);
    }

    private static void ReadDouble(JsonObject doc, string key, ref double field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Number(v);
    }
}
