using System.Globalization;
using System.Text.Json.Nodes;
using Pello;
using Pello.Collections;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using PP.Models;

public partial class PlayerProfile
{
    private void ReadOwnershipAndProgress(JsonObject doc)
    {
        if (doc.GetArray("_ItemsOwned") is { } items)
            _ItemsOwned = items.Where(e => e is not null).Select(e => ProfileJson.Text(e)).ToList();
        if (doc.TryGetPropertyValue("_GameTracker", out JsonNode? tracker)) _GameTracker = GameTracker.FromJSON(tracker);

        _PlayerDecorationData = new Dictionary<string, PlayerDecoration>();
        if (doc.GetObject("_PlayerDecorationData") is { } areas)
        {
            foreach (var (area, value) in areas)
            {
                var decoration = new PlayerDecoration();
                if (value.GetObject("_Decorations") is { } spots)
                    foreach (var (spot, option) in spots) decoration._Decorations[spot] = ProfileJson.Text(option);
                _PlayerDecorationData[area] = decoration;
            }
        }

        if (doc.GetObject("_PlayerEconomy") is { } economy)
        {
            foreach (var (key, value) in economy)
            {
                if (Enums.TryParse(key, out Enums.Currency currency)) _PlayerEconomy[currency] = ProfileJson.Int(value);
                else Log.Error("Failed to parse '" + key + "' to Enums.Currency");
            }
        }

        if (doc.GetArray("_UnlockedWorldScenes") is { } scenes)
        {
            _UnlockedWorldScenes.Clear();
            foreach (JsonNode? element in scenes)
            {
                if (!Enums.TryParse(ProfileJson.Text(element.Get("scene")), out Enums.WorldScene scene)) continue;
                if (!_UnlockedWorldScenes.TryAdd(scene, ProfileJson.Bool(element.Get("isTutorial"))))
                    throw new FormatException($"\"_UnlockedWorldScenes\" lists {scene} twice.");
            }
            _UnlockedWorldScenes.TryAdd(Enums.WorldScene.Garden, true);
        }

        if (doc.GetArray("_CozyMoments") is { } moments)
        {
            _CozyMoments.Clear();
            foreach (JsonNode? element in moments)
            {
                if (!Enums.TryParse(ProfileJson.Text(element.Get("moment")), out Enums.CozyMoments moment)) continue;
                if (!_CozyMoments.TryAdd(moment, ProfileJson.Bool(element.Get("isUnlocked"))))
                    throw new FormatException($"\"_CozyMoments\" lists {moment} twice.");
            }
            _CozyMoments[Enums.CozyMoments.Chop] = true;
        }

        if (doc.TryGetPropertyValue("OrdinaryBox", out JsonNode? box)) _OrdinaryBox = Structs.OrdinaryBox.FromJSON(box);
        if (doc.TryGetPropertyValue("LuckyBox", out JsonNode? lucky)) _LuckyBox = Structs.LuckyBox.FromJSON(lucky);
        if (doc.TryGetPropertyValue("User", out JsonNode? user)) _User = Structs.User.FromJSON(user);
        if (doc.TryGetPropertyValue("PelloSkins", out JsonNode? skins)) ReadSkins(skins);

        if (_SaveVersion <= 18)
            foreach (Enums.CozyMoments moment in AllCozyMoments) _CozyMoments[moment] = true;

        ReadPowerups(doc.Get("_PlayerPowerupQuantities"), doc.ContainsKey("_PlayerPowerupQuantities"));
        ReadCollections(doc.GetArray("CollectionsProgress"));

        rewardedReferredUsers.Clear();
        if (doc.GetArray("PP.GameState.RewardedReferredUsers") is { } referred)
        {
            foreach (JsonNode? element in referred)
            {
                var referredUser = new ReferredUser();
                referredUser.Deserialize(element);
                rewardedReferredUsers.Add(referredUser);
            }
        }

        if (_SaveVersion == 16) SetDetailsToLocalProfile();

        if (_SaveVersion < 18 || _CloverTutorial)
        {
            PPLogger.Debug("OLD USER SO SKIP FUTE");
            // The start-up load reads the current profile itself; before it is published, this one is that profile.
            PlayerProfile current = App.m_PlayerProfile ?? this;
            current._FirstFuteComplete = true;
            current._FirstFuteBurgerComplete = true;
            current._FirstFuteIndex = 3;
        }

        if (doc.GetObject("ActivityStepCompletion") is { Count: > 0 } completion)
        {
            foreach (var (activityId, steps) in completion)
            {
                var list = steps is JsonArray array ? array.Where(e => e is not null).Select(e => ProfileJson.Text(e)).ToList() : new List<string>();
                ActivityStepCompletion[activityId] = list;
                UpdateActivityDataWithCompletion(activityId, list);
            }
        }
    }

    private static readonly Enums.CozyMoments[] AllCozyMoments =
    [
        Enums.CozyMoments.Chop, Enums.CozyMoments.Milk, Enums.CozyMoments.Fridge, Enums.CozyMoments.Mochi,
        Enums.CozyMoments.Trash,
    ];

    private void ReadSkins(JsonNode? skins)
    {
        static string? Name(JsonNode? node, string key) => node.Get(key) is JsonValue v ? ProfileJson.Text(v) : null;
        _PelloSkins.Outfit = Name(skins, "Outfit");
        _PelloSkins.Hair = Name(skins, "Hair");
        _PelloSkins.Shoe = Name(skins, "Shoe");
        _PelloSkins.Head = Name(skins, "Head");
        _PelloSkins.Hand = Name(skins, "Hand");
        _PelloSkins.Bag = Name(skins, "Bag");
    }

    private void ReadPowerups(JsonNode? value, bool present)
    {
        if (!present) return;
        _PlayerPowerupQuantities.Clear();
        if (value is not JsonObject games) return;
        foreach (var (gameKey, inner) in games)
        {
            if (!Enums.TryParse(gameKey, out Enums.MainGames game))
            {
                Log.Error("Failed to parse main game key '" + gameKey + "' as MainGames enum.");
                continue;
            }
            var counts = new Dictionary<int, int>();
            if (inner is JsonObject entries)
            {
                foreach (var (powerupKey, count) in entries)
                {
                    if (int.TryParse(powerupKey, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int powerup))
                        counts[powerup] = ProfileJson.Int(count);
                    else Log.Error("Failed to parse powerup key '" + powerupKey + "' as an integer.");
                }
            }
            _PlayerPowerupQuantities[game] = counts;
        }
    }

    private void ReadCollections(JsonArray? collections)
    {
        CollectionsProgress = new List<CollectionProgress>();
        if (collections is null) return;
        foreach (JsonNode? element in collections)
        {
            var name = ProfileJson.StrictEnum<Enums.CollectionName>(element.Get("CollectionName"), "CollectionName");
            var progress = new CollectionProgress(name);
            if (element.GetArray("SketchesProgress") is { } pages)
                foreach (JsonNode? page in pages)
                    progress.SketchesProgress.Add(new SketchProgress(ProfileJson.Int(page.Get("SketchIndex")), ReadState(page.Get("State"))));
            CollectionsProgress.Add(progress);
        }
    }

    private static SketchState ReadState(JsonNode? value)
    {
        string text = ProfileJson.Text(value);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)) return (SketchState)number;
        if (Enum.TryParse(text, ignoreCase: true, out SketchState state) && Enum.IsDefined(state)) return state;
        Log.Error("Failed to parse '" + text + "' as SketchState. Defaulting to NotStarted.");
        return SketchState.NotStarted;
    }
}
