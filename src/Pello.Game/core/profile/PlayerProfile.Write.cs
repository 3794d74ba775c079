/*
 * Turns the profile into its save document and supplies the writers for members that need more
 * than a plain value. Serialize stamps a new save id and version into the profile, then
 * WriteDocument hands over to ProfileFields, as it also does for the diagnostic text. Keys and
 * shapes must stay in step with the matching Read methods, since a key changed on one side alone
 * no longer finds its data.
 */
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
        // Must precede the write so that the document carries it. Reading compares this number: 19
        // fails the tests for up to 15, exactly 16 and up to 18, so those upgrades do not run on
        // this save.
        _SaveVersion = CurrentSaveVersion;
        return WriteDocument(DateTime.SpecifyKind(GameClock.Current.UtcNow, DateTimeKind.Utc));
    }

    /// <summary>
    /// Changes neither id nor version, so ToString can use it without marking a save.
    /// </summary>
    private JsonObject WriteDocument(DateTime savedAtUtc) => ProfileFields.Write(this, savedAtUtc);

    internal JsonNode WriteSkins() => new JsonObject
    {
        ["Outfit"] = Structs.Text(_PelloSkins.Outfit),
        ["Hair"] = Structs.Text(_PelloSkins.Hair),
        ["Shoe"] = Structs.Text(_PelloSkins.Shoe),
        ["Head"] = Structs.Text(_PelloSkins.Head),
        ["Hand"] = Structs.Text(_PelloSkins.Hand),
        ["Bag"] = Structs.Text(_PelloSkins.Bag),
    };

    internal JsonNode WriteStepCompletion() =>
        M.Write(ActivityStepCompletion, steps => new JsonArray(steps.Select(s => (JsonNode?)s).ToArray()));

    /// <summary>
    /// Null stands for an empty list; ReadItems then finds no array and keeps the list it has.
    /// </summary>
    internal JsonNode? WriteItems() =>
        _ItemsOwned.Count > 0 ? new JsonArray(_ItemsOwned.Select(s => (JsonNode?)s).ToArray()) : null;

    internal JsonNode? WriteDecorations()
    {
        var areas = new JsonObject();
        foreach (var (area, decoration) in _PlayerDecorationData)
        {
            if (decoration?._Decorations is not { Count: > 0 } spots) continue;
            // A null option becomes an empty text, because JsonValue.Create would turn a null
            // string into a JSON null.
            areas[area] = new JsonObject { ["_Decorations"] = M.Write(spots, v => JsonValue.Create(v ?? string.Empty)) };
        }
        return areas.Count > 0 ? areas : null;
    }

    internal JsonNode WriteCollections()
    {
        var collections = new JsonArray();
        foreach (var collection in CollectionsProgress)
        {
            var pages = new JsonArray();
            foreach (var page in collection.SketchesProgress)
                pages.Add(new JsonObject { ["SketchIndex"] = page.SketchIndex, ["State"] = (int)page.State });
            collections.Add(new JsonObject { ["CollectionName"] = collection.CollectionName.ToString(), ["SketchesProgress"] = pages });
        }
        return collections;
    }

    internal JsonNode WriteReferredUsers()
    {
        var referred = new JsonArray();
        foreach (var user in rewardedReferredUsers) referred.Add(user.Serialize());
        return referred;
    }

    internal JsonNode WriteScenes() => WriteUnlocks(_UnlockedWorldScenes, "scene", "isTutorial");

    internal JsonNode WriteCozyMoments() => WriteUnlocks(_CozyMoments, "moment", "isUnlocked");

    /// <summary>
    /// Members are written as numbers. Dictionary keys are unique, so the duplicate check in
    /// ReadUnlocks does not trip over this output.
    /// </summary>
    private static JsonArray WriteUnlocks<T>(Dictionary<T, bool> map, string member, string flag) where T : struct, Enum
    {
        var elements = new JsonArray();
        foreach (var (value, set) in map)
            elements.Add(new JsonObject { [member] = Convert.ToInt32(value, CultureInfo.InvariantCulture), [flag] = set });
        return elements;
    }

    internal JsonNode WritePowerups() => M.Write(_PlayerPowerupQuantities, inner =>
    {
        var counts = new JsonObject();
        // Keys use the invariant culture that ReadPowerups parses with; a new player's counts
        // become {"0":3,"1":3,"2":3}.
        foreach (var (powerup, count) in inner) counts[powerup.ToString(CultureInfo.InvariantCulture)] = count;
        return counts;
    });
}
