/*
 * Turns the authored JSON records into DecorationScene and DecorationItem objects. The two Load
 * methods give DefinitionLoader a key and a read function; the read functions check each record
 * and throw DefinitionException to refuse it. WorldBackgroundBuilder uses the decoration items,
 * matching them to spots by Id and their variations to options by position.
 */
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// The world's authored catalogues: the world-scene records and each scene's decoration sets, read from
/// "definitions/world_scenes" and "definitions/decorations/&lt;scene&gt;".
/// </summary>
/// <remarks>Main thread.</remarks>
public static class WorldDefinitions
{
    public const string ScenesKey = "definitions/world_scenes";

    /// <summary>The key of a scene's decoration sets ("definitions/decorations/garden").</summary>
    public static string DecorationsKey(Enums.WorldScene scene) => "definitions/decorations/" + scene.ToString().ToLowerInvariant();

    public static DefinitionList<DecorationScene> LoadScenes(AssetStore store) => DefinitionLoader.Load(store, ScenesKey, ReadScene);

    public static DefinitionList<DecorationItem> LoadDecorations(AssetStore store, Enums.WorldScene scene)
    {
        // A set of another scene is refused like any other bad record, so the file still gets one line.
        return DefinitionLoader.Load(store, DecorationsKey(scene), r =>
        {
            // The record is read in full before its scene is compared, so a malformed one is
            // reported for its own fault first.
            DecorationItem item = ReadDecoration(r);
            return item.scene == scene ? item : throw new DefinitionException($"{item.Id} belongs to {item.scene}");
        });
    }

    public static DecorationScene ReadScene(DefinitionReader r)
    {
        var record = new DecorationScene
        {
            Id = r.Text("id"),
            scene = r.Enum<Enums.WorldScene>("scene"),
            localizedNameKey = r.Text("localizedNameKey"),
            localizedDescKey = r.OptionalText("localizedDescKey"),
            starCost = r.Int("starCost"),
            unlockType = r.Enum<Enums.ItemPurchaseType>("unlockType"),
            icon = r.Sprite("icon"),
            windowIcon = r.Sprite("windowIcon"),
            atlasAddress = r.OptionalText("atlasAddress"),
            spriteNameInAtlas = r.OptionalText("spriteNameInAtlas"),
        };
        // Zero is accepted, so a scene may cost no stars.
        if (record.starCost < 0) throw new DefinitionException("\"starCost\" must not be negative");
        return record;
    }

    public static DecorationItem ReadDecoration(DefinitionReader r)
    {
        var item = new DecorationItem
        {
            Id = r.Text("id"),
            scene = r.Enum<Enums.WorldScene>("scene"),
            setName = r.Text("setName"),
            setIcon = r.Sprite("setIcon"),
        };
        // Guids must be unique within one set only, as the collection is new for each record. The
        // comparison is ordinal, so guids differing in case count as different.
        var guids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in r.Array("variations"))
        {
            // The pattern also refuses a JSON null.
            if (node is not System.Text.Json.Nodes.JsonObject o) throw new DefinitionException("a variation is not an object");
            var v = new DefinitionReader(o, null);
            var variation = new DecorationItem.VariationInfo
            {
                variationName = v.Text("variationName"),
                guid = v.Text("guid"),
                price = v.Int("price", 0),
                purchaseType = v.Enum<Enums.ItemPurchaseType>("purchaseType"),
                variationIcon = r.SpriteOf(o, "variationIcon"),
            };
            // One bad variation refuses the whole set, not just that variation.
            if (variation.price < 0) throw new DefinitionException($"variation \"{variation.guid}\" has a negative price");
            if (!guids.Add(variation.guid)) throw new DefinitionException($"variation guid \"{variation.guid}\" is used twice");
            // The authored order is kept because the background builder checks that option i of a
            // spot has the guid of variation i.
            item.variations.Add(variation);
        }
        // Guarantees that an item returned from here has at least one variation.
        if (item.variations.Count == 0) throw new DefinitionException("\"variations\" must not be empty");
        return item;
    }
}
