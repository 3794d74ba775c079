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
            ["_DoneWheelBonusPopupFree"] = _DoneWheelBonusPopupFree,
            ["_StreakAwardPending"] = _StreakAwardPending,
            ["checkWordSearchGardenWords"] = checkWordSearchGardenWords,
            ["checkWordPuzzleGardenWords"] = checkWordPuzzleGardenWords,
            ["dailyphraseTutClover"] = dailyphraseTutClover,
            ["wordpuzzleTutClover"] = wordpuzzleTutClover,
            ["wordsearchTutClover"] = wordsearchTutClover,
            ["wordpuzzleTutClover1"] = wordpuzzleTutClover1,
            ["wordsearchTutClover1"] = wordsearchTutClover1,
            ["wordpuzzleTutClover2"] = wordpuzzleTutClover2,
            ["wordsearchTutClover2"] = wordsearchTutClover2,
            ["wheelBonusActivateInSession"] = wheelBonusActivateInSession,
            ["_RightHanded"] = _RightHanded,
            ["rateUsShown"] = rateUsShown,
            ["freeBonusDone"] = freeBonusDone,
            ["_WordSearchOpacity"] = ProfileJson.Num(_WordSearchOpacity),
            ["studioMiniPlayerShuffle"] = studioMiniPlayerShuffle,
            ["seenLumoInterstitial"] = seenLumoInterstitial,
            ["seenQztInterstitial"] = seenQztInterstitial,
            ["seenVantuInterstitial"] = seenVantuInterstitial,
            ["seenDiscordInterstitial"] = seenDiscordInterstitial,
            ["seenTiktokInterstitial"] = seenTiktokInterstitial,
            ["_LastWorldScene"] = _LastWorldScene.ToString(),
            ["_NextSpinCurrency"] = _NextSpinCurrency.ToString(),
            ["interstitialQueueOrder"] = M.WriteNames(interstitialQueueOrder),
            ["gachaQueueOrder"] = M.WriteNames(gachaQueueOrder),
            ["_AdCounts"] = M.Write(_AdCounts, v => JsonValue.Create(v)),
            ["_DiscountCounts"] = M.Write(_DiscountCounts, v => JsonValue.Create(v)),
            ["_CozyMomentsPlayed"] = M.Write(_CozyMomentsPlayed, v => JsonValue.Create(v)),
            ["_AdPrizeReceived"] = M.Write(_AdPrizeReceived, v => JsonValue.Create(v)),
            ["_CookingUnlocksShown"] = M.Write(_CookingUnlocksShown, v => JsonValue.Create(v)),
            ["_CustomerUnlocksShown"] = M.Write(_CustomerUnlocksShown, v => JsonValue.Create(v)),
        };
        M.WriteDate(o, "_RateUsShownTime", _RateUsShownTime);
        M.WriteDate(o, "_FortuneStackTimer", _FortuneStackTimer);
        M.WriteDate(o, "_DiscountClosetTimer", _DiscountClosetTimer);
        M.WriteDate(o, "_DiscountDecorationTimer", _DiscountDecorationTimer);
        M.WriteDate(o, "_WheelBonusTimer", _WheelBonusTimer);
        M.WriteDate(o, "_DiscountKitchenTimer", _DiscountKitchenTimer);
        return o;
    }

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
        Bool(doc, "_DoneWheelBonusPopupFree", ref _DoneWheelBonusPopupFree);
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

        foreach (var (key, setter) in FlagSetters())
            if (doc.TryGetPropertyValue(key, out JsonNode? flag)) setter(ProfileJson.Bool(flag));

        _RateUsShownTime = M.ReadDate(doc, "_RateUsShownTime", null);
        _FortuneStackTimer = M.ReadDate(doc, "_FortuneStackTimer", _FortuneStackTimer);
        _DiscountClosetTimer = M.ReadDate(doc, "_DiscountClosetTimer", _DiscountClosetTimer);
        _DiscountDecorationTimer = M.ReadDate(doc, "_DiscountDecorationTimer", _DiscountDecorationTimer);
        _WheelBonusTimer = M.ReadDate(doc, "_WheelBonusTimer", _WheelBonusTimer);
        _DiscountKitchenTimer = M.ReadDate(doc, "_DiscountKitchenTimer", _DiscountKitchenTimer);
        wheelBonusActivateInSession = false;
    }

    private (string Key, Action<bool> Set)[] FlagSetters() =>
    [
        ("_OpenActivitiesOnce", b => _OpenActivitiesOnce = b),
        ("_StreakAwardPending", b => _StreakAwardPending = b),
        ("checkWordSearchGardenWords", b => checkWordSearchGardenWords = b),
        ("checkWordPuzzleGardenWords", b => checkWordPuzzleGardenWords = b),
        ("dailyphraseTutClover", b => dailyphraseTutClover = b),
        ("wordpuzzleTutClover", b => wordpuzzleTutClover = b),
        ("wordsearchTutClover", b => wordsearchTutClover = b),
        ("wordpuzzleTutClover1", b => wordpuzzleTutClover1 = b),
        ("wordsearchTutClover1", b => wordsearchTutClover1 = b),
        ("wordpuzzleTutClover2", b => wordpuzzleTutClover2 = b),
        ("wordsearchTutClover2", b => wordsearchTutClover2 = b),
        ("wheelBonusActivateInSession", b => wheelBonusActivateInSession = b),
        ("_RightHanded", b => _RightHanded = b),
        ("rateUsShown", b => rateUsShown = b),
        ("freeBonusDone", b => freeBonusDone = b),
        ("studioMiniPlayerShuffle", b => studioMiniPlayerShuffle = b),
        ("seenLumoInterstitial", b => seenLumoInterstitial = b),
        ("seenQztInterstitial", b => seenQztInterstitial = b),
        ("seenVantuInterstitial", b => seenVantuInterstitial = b),
        ("seenDiscordInterstitial", b => seenDiscordInterstitial = b),
        ("seenTiktokInterstitial", b => seenTiktokInterstitial = b),
    ];

    private static void Int(JsonObject doc, string key, ref int field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Int(v);
    }

    private static void Bool(JsonObject doc, string key, ref bool field)
    {
        if (doc.TryGetPropertyValue(key, out JsonNode? v)) field = ProfileJson.Bool(v);
    }
}
