/*
 * Rebuilds the profile's collections, balances, user and skins from a save document, one method
 * for each saved member. The methods differ in what a missing key does: some return early and keep
 * the constructor's content, others empty their collection first and so end with nothing. Entries
 * with an unreadable key are mostly skipped or logged, while a collection name or a repeated
 * unlock raises a FormatException that ends the read. Step completion also reaches beyond the
 * profile, into the step marks held by the activity service.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pello;
using Pello.Collections;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using PP.Models;

public partial class PlayerProfile
{
    internal void ReadItems(JsonObject doc)
    {
        // Replaces the whole list, so the starter items survive only when the save has no array.
        // Null elements are dropped, duplicates stay.
        if (doc.GetArray("_ItemsOwned") is { } items)
            _ItemsOwned = items.Where(e => e is not null).Select(e => ProfileJson.Text(e)).ToList();
    }

    internal void ReadDecorations(JsonObject doc)
    {
        // Emptied before the key is looked up: a save without decorations gives an empty map, not
        // the previous one.
        _PlayerDecorationData = new Dictionary<string, PlayerDecoration>();
        if (doc.GetObject("_PlayerDecorationData") is not { } areas) return;
        foreach (var (area, value) in areas)
        {
            var decoration = new PlayerDecoration();
            // An area without spots still gets an entry, with an empty decoration.
            if (value.GetObject("_Decorations") is { } spots)
                foreach (var (spot, option) in spots) decoration._Decorations[spot] = ProfileJson.Text(option);
            _PlayerDecorationData[area] = decoration;
        }
    }

    internal void ReadEconomy(JsonObject doc)
    {
        // Nothing is cleared here. A save that lists only CLOVER keeps the starting GOLD_NOTES and
        // TICKETS from the constructor.
        if (doc.GetObject("_PlayerEconomy") is not { } economy) return;
        foreach (var (key, value) in economy)
        {
            if (!Enums.TryParse(key, out Enums.Currency currency))
            {
                Log.Error("Failed to parse '" + key + "' to Enums.Currency");
                continue;
            }
            int balance = ProfileJson.Int(value);
            // Spending never goes below nothing; a stored debt is no balance the game can make.
            if (balance < 0)
            {
                PPLogger.Error($"[PlayerProfile] The stored {currency} balance {balance} is below zero; it reads as 0");
                balance = 0;
            }
            _PlayerEconomy[currency] = balance;
        }
    }

    internal void ReadUser(JsonObject doc)
    {
        if (!doc.TryGetPropertyValue("User", out JsonNode? user)) return;
        _User = Structs.User.FromJSON(user);
        // No name has been chosen yet when it is empty; one the editor could never have stored is replaced like a
        // new player's.
        if (_User.Username is not { Length: > 0 } name || UserFunctions.CouldBeStored(name)) return;
        _User.Username = RandomNameGenerator.GenerateRandomName();
        // The variable still holds the old text, so the length logged is that of the stored name;
        // the name itself stays out of the log.
        PPLogger.Error($"[PlayerProfile] The stored name ({name.Length} characters) is no name the game can make; it is replaced by a generated one");
    }

    internal void ReadScenes(JsonObject doc)
    {
        // Without the array the constructor's Garden entry stays, with its flag false. With an
        // array that omits Garden, the next step adds it as true; a listed Garden keeps its saved
        // flag.
        if (!ReadUnlocks(doc, "_UnlockedWorldScenes", "scene", "isTutorial", _UnlockedWorldScenes)) return;
        _UnlockedWorldScenes.TryAdd(Enums.WorldScene.Garden, true);
    }

    internal void ReadCozyMoments(JsonObject doc)
    {
        if (!ReadUnlocks(doc, "_CozyMoments", "moment", "isUnlocked", _CozyMoments)) return;
        // Chop is unlocked whatever the save says, even when it is listed as false.
        _CozyMoments[Enums.CozyMoments.Chop] = true;
    }

    // An array of {member, flag} pairs; elements whose member does not parse are skipped. False when the key is absent.
    private static bool ReadUnlocks<T>(JsonObject doc, string key, string member, string flag, Dictionary<T, bool> into)
        where T : struct, Enum
    {
        // Returning before the clear is what keeps the existing entries when the key is absent; an
        // empty array does clear them and returns true.
        if (doc.GetArray(key) is not { } elements) return false;
        into.Clear();
        foreach (JsonNode? element in elements)
        {
            if (!Enums.TryParse(ProfileJson.Text(element.Get(member)), out T value)) continue;
            // Duplicates are judged by the parsed value, not by its text. The map has already been
            // cleared by then, so it holds only the entries before the repeat.
            if (!into.TryAdd(value, ProfileJson.Bool(element.Get(flag)))) throw new FormatException($"\"{key}\" lists {value} twice.");
        }
        return true;
    }

    internal void ReadReferredUsers(JsonObject doc)
    {
        // Cleared first, so a missing key means nobody has been rewarded. Repeated ids are not
        // filtered here; AddRewardedUsers does that for later additions.
        rewardedReferredUsers.Clear();
        if (doc.GetArray("PP.GameState.RewardedReferredUsers") is not { } referred) return;
        foreach (JsonNode? element in referred)
        {
            var referredUser = new ReferredUser();
            referredUser.Deserialize(element);
            rewardedReferredUsers.Add(referredUser);
        }
    }

    internal void ReadStepCompletion(JsonObject doc)
    {
        if (doc.GetObject("ActivityStepCompletion") is not { Count: > 0 } completion) return;
        foreach (var (activityId, steps) in completion)
        {
            // Steps that are no array count as an empty list, which makes the call below unmark
            // each step of that activity.
            var list = steps is JsonArray array ? array.Where(e => e is not null).Select(e => ProfileJson.Text(e)).ToList() : new List<string>();
            ActivityStepCompletion[activityId] = list;
            UpdateActivityDataWithCompletion(activityId, list);
        }
    }

    internal void ReadSkins(JsonObject doc)
    {
        if (!doc.TryGetPropertyValue("PelloSkins", out JsonNode? skins)) return;
        // A missing member, or one that is an object or array, gives null and overwrites the
        // default skin in that slot.
        static string? Name(JsonNode? node, string key) => node.Get(key) is JsonValue v ? ProfileJson.Text(v) : null;
        _PelloSkins.Outfit = Name(skins, "Outfit");
        _PelloSkins.Hair = Name(skins, "Hair");
        _PelloSkins.Shoe = Name(skins, "Shoe");
        _PelloSkins.Head = Name(skins, "Head");
        _PelloSkins.Hand = Name(skins, "Hand");
        _PelloSkins.Bag = Name(skins, "Bag");
    }

    internal void ReadPowerups(JsonNode? value, bool present)
    {
        // An absent key keeps the constructor's starting counts; a present value that is no object
        // leaves the map empty.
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
                    // Only digits with an optional leading sign pass, so " 1" is logged and
                    // dropped. "1" and "01" name the same powerup, and the later one wins.
                    if (int.TryParse(powerupKey, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int powerup))
                        counts[powerup] = ProfileJson.Int(count);
                    else Log.Error("Failed to parse powerup key '" + powerupKey + "' as an integer.");
                }
            }
            _PlayerPowerupQuantities[game] = counts;
        }
    }

    internal void ReadCollections(JsonArray? collections)
    {
        CollectionsProgress = new List<CollectionProgress>();
        if (collections is null) return;
        foreach (JsonNode? element in collections)
        {
            // An unreadable name throws instead of being skipped; collections added before it
            // remain in the list.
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
        // WriteCollections stores the state as a number, so its saves take this branch, which
        // casts without a lookup. Names are matched in any letter case and must be defined.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)) return (SketchState)number;
        if (Enum.TryParse(text, ignoreCase: true, out SketchState state) && Enum.IsDefined(state)) return state;
        Log.Error("Failed to parse '" + text + "' as SketchState. Defaulting to NotStarted.");
        return SketchState.NotStarted;
    }
}
