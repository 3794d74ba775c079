using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using M = ProfileMaps;

public partial class PlayerLocalProfile
{
    /// <summary>The record as its JSON object; optional dates only when set.</summary>
    public JsonObject Serialize()
    {
        var o = new JsonObject
        {
            ["_InternalInterstitialGames"] = _InternalInterstitialGames,
            ["_AccumulatedGameplaySeconds"] = ProfileJson.Num(_AccumulatedGameplaySeconds),
            ["_WheelCompleteBonusSpins"] = _WheelCompleteBonusSpins,
            ["_FortuneStackClaims"] = _FortuneStackClaims,
            ["_SeenWheelBonusPopup"] = _SeenWheelBonusPopup,
            ["_LevelCompletesSinceWheelRV"] = _LevelCompletesSinceWheelRV,
            ["_OpenActivitiesOnce"] = _OpenActivitiesOnce,
        };
        foreach (var (key, value) in SharedProfileFlags.InWriteOrder(f => f.Local(this), ProfileJson.Num(_WordSearchOpacity)))
            o[key] = value;
        foreach (var (key, value) in AfterTheFlags()) o[key] = value;
        M.WriteDate(o, "_RateUsShownTime", _RateUsShownTime);
        M.WriteDate(o, "_FortuneStackTimer", _FortuneStackTimer);
        M.WriteDate(o, "_DiscountClosetTimer", _DiscountClosetTimer);
        M.WriteDate(o, "_DiscountDecorationTimer", _DiscountDecorationTimer);
        M.WriteDate(o, "_WheelBonusTimer", _WheelBonusTimer);
        M.WriteDate(o, "_DiscountKitchenTimer", _DiscountKitchenTimer);
        return o;
    }

    private (string Key, JsonNode Value)[] AfterTheFlags() =>
    [
        ("_LastWorldScene", _LastWorldScene.ToString()),
        ("_NextSpinCurrency", _NextSpinCurrency.ToString()),
        ("interstitialQueueOrder", M.WriteNames(interstitialQueueOrder)),
        ("gachaQueueOrder", M.WriteNames(gachaQueueOrder)),
        ("_AdCounts", M.Write(_AdCounts, v => JsonValue.Create(v))),
        ("_DiscountCounts", M.Write(_DiscountCounts, v => JsonValue.Create(v))),
        ("_CozyMomentsPlayed", M.Write(_CozyMomentsPlayed, v => JsonValue.Create(v))),
        ("_AdPrizeReceived", M.Write(_AdPrizeReceived, v => JsonValue.Create(v))),
        ("_CookingUnlocksShown", M.Write(_CookingUnlocksShown, v => JsonValue.Create(v))),
        ("_CustomerUnlocksShown", M.Write(_CustomerUnlocksShown, v => JsonValue.Create(v))),
    ];

    /// <summary>Reads a saved record into this fresh one; a missing node, a JSON null or a blank text reads nothing.</summary>
    /// <exception cref="FormatException">The text is no object, or a member name or date that must be readable is not.</exception>
    public void Deserialize(JsonNode? node) => ProfileJson.ReadRecord(node, "local profile", ReadDocument);

    private void ReadDocument(JsonObject doc)
    {
        M.ReadNames(doc.Get("interstitialQueueOrder"), interstitialQueueOrder);
        M.ReadNames(doc.Get("gachaQueueOrder"), gachaQueueOrder);

        Int(doc, "_InternalInterstitialGames", ref _InternalInterstitialGames);
        if (doc.TryGetPropertyValue("_AccumulatedGameplaySeconds", out JsonNode? seconds)) _AccumulatedGameplaySeconds = ProfileJson.Number(seconds);
        Int(doc, "_WheelCompleteBonusSpins", ref _WheelCompleteBonusSpins);
        Int(doc, "_FortuneStackClaims", ref _FortuneStackClaims);
        Int(doc, "_SeenWheelBonusPopup", ref _SeenWheelBonusPopup);
        Int(doc, "_LevelCompletesSinceWheelRV", ref _LevelCompletesSinceWheelRV);
        if (doc.TryGetPropertyValue("_WordSearchOpacity", out JsonNode? opacity)) _WordSearchOpacity = ProfileJson.Float(opacity);
        if (doc.ContainsKey("_LastWorldScene")) _LastWorldScene = ProfileJson.StrictEnum<Enums.WorldScene>(doc["_LastWorldScene"], "_LastWorldScene");
        if (doc.ContainsKey("_NextSpinCurrency")) _NextSpinCurrency = ProfileJson.StrictEnum<Enums.Currency>(doc["_NextSpinCurrency"], "_NextSpinCurrency");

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

        Bool(doc, "_OpenActivitiesOnce", ref _OpenActivitiesOnce);
        SharedProfileFlags.Read(doc, this);

        _RateUsShownTime = M.ReadDate(doc, "_RateUsShownTime", null);
        _FortuneStackTimer = M.ReadDate(doc, "_FortuneStackTimer", _FortuneStackTimer);
        _DiscountClosetTimer = M.ReadDate(doc, "_DiscountClosetTimer", _DiscountClosetTimer);
        _DiscountDecorationTimer = M.ReadDate(doc, "_DiscountDecorationTimer", _DiscountDecorationTimer);
        _WheelBonusTimer = M.ReadDate(doc, "_WheelBonusTimer", _WheelBonusTimer);
        _DiscountKitchenTimer = M.ReadDate(doc, "_DiscountKitchenTimer", _DiscountKitchenTimer);
        wheelBonusActivateInSession = false;
    }

    private static void Int(JsonObject doc, string key, ref int field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Int(v);
    }

    private static void Bool(JsonObject doc, string key, ref bool field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Bool(v);
    }
}
