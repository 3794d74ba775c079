using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// Reads the outfit catalogue, a JSON object whose "records" list holds pieces ("kind": "piece") and sets ("kind":
/// "set", naming their pieces by id in "items"). A record that cannot be read is left out and logged with its
/// place; a missing or broken file gives an empty catalogue. Nothing throws.
/// </summary>
/// <remarks>Main thread; the store loads synchronously here.</remarks>
public static class OutfitCatalogueReader
{
    public const string Key = "definitions/outfits";

    /// <summary>The catalogue's items in file order (pieces only; sets are listed apart).</summary>
    public sealed record Catalogue(IReadOnlyList<Item> Items, IReadOnlyList<OutfitSet> Sets, IReadOnlyList<string> Errors);

    public static Catalogue Load(AssetStore store, string key = Key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var handle = store.LoadJson(key);
        try
        {
            return handle.Result is JsonObject root
                ? Read(root, key)
                : Report(new Catalogue([], [], [$"{key}: the file does not load as a JSON object ({handle.Error ?? "no object"})"]));
        }
        finally { handle.Release(); }
    }

    public static Catalogue Read(JsonObject root, string key = Key)
    {
        var errors = new List<string>();
        var items = new List<Item>();
        var sets = new List<OutfitSet>();
        if (root.GetArray("records") is not { } records) return Report(new Catalogue([], [], [$"{key}: \"records\" must be a list"]));

        var pieces = new Dictionary<string, OutfitSkeletal>(StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i] as JsonObject;
            string id = record.GetString("id");
            string where = $"{key}: record {i}{(id.Length > 0 ? " (" + id + ")" : "")}";
            if (record is null || id.Length == 0) { errors.Add(where + ": needs an \"id\""); continue; }
            if (!ids.Add(id)) { errors.Add(where + ": the id is used twice"); continue; }
            string kind = record.GetString("kind");
            if (kind == "piece")
            {
                if (ReadPiece(record, id) is { } piece) { items.Add(piece); pieces[id] = piece; }
                else errors.Add(where + ": \"category\" and \"skin\" must name a category with a slot and a skin");
            }
            else if (kind == "set")
            {
                var set = Fill(new OutfitSet { Id = id }, record);
                var members = new List<OutfitSkeletal>();
                foreach (var member in record.GetArray("items") ?? [])
                {
                    string memberId = JsonLenient.AsString(member);
                    if (pieces.TryGetValue(memberId, out var p)) members.Add(p);
                    else errors.Add(where + $": \"{memberId}\" is not a piece listed before it");
                }
                set.ItemsInSet = [.. members];
                sets.Add(set);
            }
            else errors.Add(where + ": \"kind\" must be \"piece\" or \"set\"");
        }
        return Report(new Catalogue(items, sets, errors));
    }

    private static OutfitSkeletal? ReadPiece(JsonObject record, string id)
    {
        if (!Enums.TryParse(record.GetString("category"), out Enums.OutfitCategory category) || category == Enums.OutfitCategory.None) return null;
        if (!Enum.TryParse(record.GetString("skin"), ignoreCase: false, out OutfitSkins.Skins skin) || !Enum.IsDefined(skin)) return null;
        Enums.TryParse(record.GetString("parentCategory"), out Enums.OutfitCategory parent);
        var piece = Fill(new OutfitSkeletal { Id = id, Category = category, Skin = skin, ParentCategory = parent }, record);
        if (record.GetString("nameKey").Length == 0) piece.SetKeys();
        return piece;
    }

    private static T Fill<T>(T item, JsonObject record) where T : OutfitBase
    {
        item.ItemName = record.GetString("name");
        item.ItemDescription = record.GetString("description");
        item.LocalizationNameKey = record.GetString("nameKey");
        item.LocalizationDescriptionKey = record.GetString("descriptionKey");
        item.Price = Math.Max(0, record.GetInt("price"));
        item.PurchaseType = Enums.TryParse(record.GetString("purchaseType"), out Enums.ItemPurchaseType type) ? type : default;
        item.IsNew = record.GetBool("isNew", true);
        item.Visible = record.GetBool("visible", true);
        item.StarAmount = Math.Max(0, record.GetInt("stars"));
        item.atlasAddress = record.GetString("atlas");
        item.spriteNameInAtlas = record.GetString("sprite");
        item.OnLoaded();
        return item;
    }

    private static Catalogue Report(Catalogue catalogue)
    {
        foreach (string error in catalogue.Errors) PPLogger.Error("[Outfits] " + error);
        return catalogue;
    }
}
