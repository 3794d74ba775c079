using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// Reads the outfit catalogue through the definitions loader: its records are pieces ("kind": "piece") and sets
/// ("kind": "set", naming pieces listed before them by id in "items"). A record that cannot be read is left out and
/// logged with its place; a missing or broken file gives an empty catalogue. Nothing throws.
/// </summary>
/// <remarks>Main thread; the store loads synchronously here.</remarks>
public static class OutfitCatalogueReader
{
    public const string Key = "definitions/outfits";

    /// <summary>The pieces and the sets, each in file order, and a message for every record refused.</summary>
    public sealed record Catalogue(IReadOnlyList<Item> Items, IReadOnlyList<OutfitSet> Sets, IReadOnlyList<string> Errors);

    public static Catalogue Load(AssetStore store, string key = Key)
    {
        var pieces = new Dictionary<string, OutfitSkeletal>(StringComparer.Ordinal);
        var list = DefinitionLoader.Load<OutfitBase>(store, key, r => Read(r, pieces));
        return new Catalogue([.. list.Items.OfType<OutfitSkeletal>()], [.. list.Items.OfType<OutfitSet>()], list.Errors);
    }

    private static OutfitBase Read(DefinitionReader r, Dictionary<string, OutfitSkeletal> pieces)
    {
        string id = r.Text("id");
        switch (r.Text("kind"))
        {
            case "piece":
                var category = r.Enum<Enums.OutfitCategory>("category");
                if (category == Enums.OutfitCategory.None) throw new DefinitionException("\"category\" must name a slot");
                var piece = Fill(new OutfitSkeletal
                {
                    Id = id,
                    Category = category,
                    Skin = r.Enum<OutfitSkins.Skins>("skin"),
                    ParentCategory = r.OptionalText("parentCategory").Length > 0 ? r.Enum<Enums.OutfitCategory>("parentCategory") : Enums.OutfitCategory.None,
                }, r);
                if (piece.LocalizationNameKey.Length == 0) piece.SetKeys();
                pieces.TryAdd(id, piece);
                return piece;
            case "set":
                var members = new List<OutfitSkeletal>();
                foreach (var member in r.Array("items"))
                {
                    string memberId = JsonLenient.AsString(member);
                    members.Add(pieces.GetValueOrDefault(memberId)
                        ?? throw new DefinitionException($"\"{memberId}\" is not a piece listed before the set"));
                }
                return Fill(new OutfitSet { Id = id, ItemsInSet = [.. members] }, r);
            default:
                throw new DefinitionException("\"kind\" must be \"piece\" or \"set\"");
        }
    }

    private static T Fill<T>(T item, DefinitionReader r) where T : OutfitBase
    {
        item.ItemName = r.OptionalText("name");
        item.ItemDescription = r.OptionalText("description");
        item.LocalizationNameKey = r.OptionalText("nameKey");
        item.LocalizationDescriptionKey = r.OptionalText("descriptionKey");
        item.Price = Math.Max(0, r.Int("price", 0));
        item.PurchaseType = r.OptionalText("purchaseType").Length > 0 ? r.Enum<Enums.ItemPurchaseType>("purchaseType") : Enums.ItemPurchaseType.BuyGoldNote;
        item.IsNew = r.Record.GetBool("isNew", true);
        item.Visible = r.Record.GetBool("visible", true);
        item.StarAmount = Math.Max(0, r.Int("stars", 0));
        item.atlasAddress = r.OptionalText("atlas");
        item.spriteNameInAtlas = r.OptionalText("sprite");
        item.OnLoaded();
        return item;
    }
}
