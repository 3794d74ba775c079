using Services.RemoteConfig;

/// <summary>A bundle of pieces sold together for less.</summary>
public class OutfitSet : OutfitBase, IOutfitSetCost
{
    private const float ClosetDiscountFactor = 0.75f;

    public OutfitSkeletal[] ItemsInSet = [];

    /// <summary>
    /// The gold-note price of the pieces still missing, each lowered by the set discount (truncated toward zero),
    /// then a quarter off while the closet discount runs (halves to even).
    /// </summary>
    public int GetSetCost(bool discountAvailable)
    {
        int cost = 0;
        float setFactor = RemoteConfigValues.ClosetSetDiscountPercent / -100f;
        foreach (var piece in ItemsInSet)
        {
            if (piece.ItemIsOwned()) continue;
            float p = piece.Price;
            cost += (int)(p + setFactor * p);
        }
        return discountAvailable ? (int)MathF.Round(cost * ClosetDiscountFactor, MidpointRounding.ToEven) : cost;
    }

    /// <summary>Every piece is owned (true for a set without pieces).</summary>
    public bool AllItemsOwned() => ItemsInSet.All(p => p.ItemIsOwned());

    /// <summary>Authoring helper: the name and description keys from the set's name.</summary>
    public void SetKeys()
    {
        LocalizationNameKey = KeyBase + "_title";
        LocalizationDescriptionKey = KeyBase + "_description";
    }

    public string CreateDescriptionStrings() => KeyBase + "_title";

    public string CreateDescriptions() => ItemDescription;

    private string KeyBase => "outfit_set_" + ItemName.ToLowerInvariant();
}
