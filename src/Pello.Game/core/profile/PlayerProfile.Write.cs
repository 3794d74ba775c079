using System.Globalization;
using System.Text.Json.Nodes;
using Pello;
using M = ProfileMaps;

public partial class PlayerProfile
{
    /// <summary>The save version this build writes.</summary>
    public const int CurrentSaveVersion = 19;

    /// <summary>
    /// The profile as its save document. Stores a fresh save id and the current version first; the document carries
    /// the current UTC time as its save time while <see cref="SavedTimestamp"/> stays as it was.
    /// </summary>
    public JsonObject Serialize()
    {
        _SaveID = NewSaveId();
        _SaveVersion = CurrentSaveVersion;
        return WriteDocument(DateTime.SpecifyKind(GameClock.Current.UtcNow, DateTimeKind.Utc));
    }

    private JsonObject WriteDocument(DateTime savedAtUtc)
    {
        var o = new JsonObject
        {
            ["_SaveVersion"] = _SaveVersion,
            ["_SaveID"] = _SaveID.ToString("D"),
            ["_SavedTimestamp"] = ProfileJson.Iso(savedAtUtc),
            ["_Midnight"] = ProfileJson.GeneralDate(_Midnight),
            ["_DailyGiftIndex"] = _DailyGiftIndex,
            ["_DailyGiftClaimed"] = _DailyGiftClaimed,
            ["_Volume"] = ProfileJson.Num(_Volume),
            ["_SFXVolume"] = ProfileJson.Num(_SFXVolume),
            ["_DictionaryOrder"] = (int)_DictionaryOrder,
            ["_GameLanguage"] = (int)_GameLanguage,
            ["_SelectedSong"] = _SelectedSong ?? string.Empty,
        };
        foreach (var (key, value) in FlagsAndCountsInWriteOrder()) o[key] = value;
        o["OrdinaryBox"] = _OrdinaryBox.ToJSON();
        o["LuckyBox"] = _LuckyBox.ToJSON();
        o["User"] = _User.ToJSON();
        o["PelloSkins"] = new JsonObject
        {
            ["Outfit"] = Structs.Text(_PelloSkins.Outfit),
            ["Hair"] = Structs.Text(_PelloSkins.Hair),
            ["Shoe"] = Structs.Text(_PelloSkins.Shoe),
            ["Head"] = Structs.Text(_PelloSkins.Head),
            ["Hand"] = Structs.Text(_PelloSkins.Hand),
            ["Bag"] = Structs.Text(_PelloSkins.Bag),
        };
        o["_GameTracker"] = _GameTracker.ToJSON();
        o["_InternalInterstitialGames"] = _InternalInterstitialGames;
        o["_AccumulatedGameplaySeconds"] = ProfileJson.Num(_AccumulatedGameplaySeconds);
        o["_WheelCompleteBonusSpins"] = _WheelCompleteBonusSpins;
        o["_FortuneStackClaims"] = _FortuneStackClaims;
        o["_SeenWheelBonusPopup"] = _SeenWheelBonusPopup;
        o["_LevelCompletesSinceWheelRV"] = _LevelCompletesSinceWheelRV;
        foreach (var (key, value) in LateFlagsInWriteOrder()) o[key] = value;
        o["_LastWorldScene"] = _LastWorldScene.ToString();
        o["_NextSpinCurrency"] = _NextSpinCurrency.ToString();
        o["interstitialQueueOrder"] = M.WriteNames(interstitialQueueOrder);
        o["gachaQueueOrder"] = M.WriteNames(gachaQueueOrder);
        o["_AdCounts"] = M.Write(_AdCounts, v => JsonValue.Create(v));
        o["_DiscountCounts"] = M.Write(_DiscountCounts, v => JsonValue.Create(v));
        o["_CozyMomentsPlayed"] = M.Write(_CozyMomentsPlayed, v => JsonValue.Create(v));
        o["_AdPrizeReceived"] = M.Write(_AdPrizeReceived, v => JsonValue.Create(v));
        o["_CookingUnlocksShown"] = M.Write(_CookingUnlocksShown, v => JsonValue.Create(v));
        o["_CustomerUnlocksShown"] = M.Write(_CustomerUnlocksShown, v => JsonValue.Create(v));
        M.WriteDate(o, "_RateUsShownTime", _RateUsShownTime);
        M.WriteDate(o, "_FortuneStackTimer", _FortuneStackTimer);
        M.WriteDate(o, "_DiscountClosetTimer", _DiscountClosetTimer);
        M.WriteDate(o, "_DiscountDecorationTimer", _DiscountDecorationTimer);
        M.WriteDate(o, "_WheelBonusTimer", _WheelBonusTimer);
        M.WriteDate(o, "_DiscountKitchenTimer", _DiscountKitchenTimer);
        M.WriteDate(o, "_DiscountKitchenCooldown", _DiscountKitchenCooldown);
        M.WriteDate(o, "_DiscountClosetCooldown", _DiscountClosetCooldown);
        M.WriteDate(o, "_DiscountDecorationCooldown", _DiscountDecorationCooldown);
        o["ActivityStepCompletion"] = M.Write(ActivityStepCompletion, steps => new JsonArray(steps.Select(s => (JsonNode?)s).ToArray()));
        o["_SongsOwned"] = M.Write(_SongsOwned, v => JsonValue.Create(v));
        WriteOwnership(o);
        return o;
    }

    private void WriteOwnership(JsonObject o)
    {
        if (_ItemsOwned.Count > 0) o["_ItemsOwned"] = new JsonArray(_ItemsOwned.Select(s => (JsonNode?)s).ToArray());

        var areas = new JsonObject();
        foreach (var (area, decoration) in _PlayerDecorationData)
        {
            if (decoration?._Decorations is not { Count: > 0 } spots) continue;
            areas[area] = new JsonObject { ["_Decorations"] = M.Write(spots, v => JsonValue.Create(v ?? string.Empty)) };
        }
        if (areas.Count > 0) o["_PlayerDecorationData"] = areas;

        if (_PlayerEconomy.Count > 0) o["_PlayerEconomy"] = M.Write(_PlayerEconomy, v => JsonValue.Create(v));
        if (_MainGameData.Count > 0) o["_MainGameData"] = M.Write(_MainGameData, v => v.ToJSON());

        var collections = new JsonArray();
        foreach (var collection in CollectionsProgress)
        {
            var pages = new JsonArray();
            foreach (var page in collection.SketchesProgress)
                pages.Add(new JsonObject { ["SketchIndex"] = page.SketchIndex, ["State"] = (int)page.State });
            collections.Add(new JsonObject { ["CollectionName"] = collection.CollectionName.ToString(), ["SketchesProgress"] = pages });
        }
        o["CollectionsProgress"] = collections;

        var referred = new JsonArray();
        foreach (var user in rewardedReferredUsers) referred.Add(user.Serialize());
        o["PP.GameState.RewardedReferredUsers"] = referred;

        var scenes = new JsonArray();
        foreach (var (scene, isTutorial) in _UnlockedWorldScenes)
            scenes.Add(new JsonObject { ["scene"] = (int)scene, ["isTutorial"] = isTutorial });
        o["_UnlockedWorldScenes"] = scenes;

        var moments = new JsonArray();
        foreach (var (moment, unlocked) in _CozyMoments)
            moments.Add(new JsonObject { ["moment"] = (int)moment, ["isUnlocked"] = unlocked });
        o["_CozyMoments"] = moments;

        o["_PlayerPowerupQuantities"] = M.Write(_PlayerPowerupQuantities, inner =>
        {
            var counts = new JsonObject();
            foreach (var (powerup, count) in inner) counts[powerup.ToString(CultureInfo.InvariantCulture)] = count;
            return counts;
        });
    }
}
