namespace Pello;

/// <summary>
/// The cozy moments screen's content: each moment's card in the order shown, with its name, line, picture and how
/// it unlocks. A new profile owns all five; the prices matter for saves that lack one.
/// </summary>
public static class CozyMomentCatalogue
{
    /// <summary>One card's content; <see cref="Picture"/> is the card's art.</summary>
    public sealed record Entry(CozyMoment Definition, string Picture);

    public static IReadOnlyList<Entry> All { get; } =
    [
        Make(Enums.CozyMoments.Chop, "cozy_chop_title", "cozy_chop_desc", "art/hub/games/chop", Enums.ItemPurchaseType.BuyGoldNote, 300),
        Make(Enums.CozyMoments.Mochi, "cozy_mochi_title", "cozy_mochi_desc", "art/hub/games/mochi", Enums.ItemPurchaseType.RV, 0),
        Make(Enums.CozyMoments.Fridge, "cozy_fridge_title", "cozy_fridge_desc", "art/hub/games/fridge", Enums.ItemPurchaseType.BuyGoldNote, 500),
        Make(Enums.CozyMoments.Milk, "cozy_milk_title", "cozy_milk_desc", "art/hub/games/milk", Enums.ItemPurchaseType.BuyGoldNote, 500),
        Make(Enums.CozyMoments.Trash, "cozy_trash_title", "cozy_trash_desc", "art/hub/games/trash", Enums.ItemPurchaseType.RV, 0),
    ];

    private static Entry Make(Enums.CozyMoments moment, string name, string desc, string picture, Enums.ItemPurchaseType unlock, int price) =>
        new(new CozyMoment
        {
            scene = moment,
            localizedNameKey = name,
            localizedDescKey = desc,
            LocalizationNameKey = name,
            ItemName = moment.ToString(),
            unlockType = unlock,
            PurchaseType = unlock,
            Price = price,
        }, picture);
}
