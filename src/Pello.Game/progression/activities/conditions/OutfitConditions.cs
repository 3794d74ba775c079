using Pello;

/// <summary>Met when every listed outfit item is owned; an empty list is met.</summary>
public class OutfitPurchaseCondition : Condition
{
    public Item[] requiredOutfits = [];

    public override bool IsMet(GameTracker tracker, ActivityData activity) => requiredOutfits.All(i => Owned(i.Id));

    internal static bool Owned(string id) => App.m_PlayerProfile?._ItemsOwned?.Contains(id) == true;
}

/// <summary>Met when one outfit item is owned; its description names the item.</summary>
public class SingleOutfitCondition : Condition
{
    public Item? requiredOutfit;

    public override bool IsMet(GameTracker tracker, ActivityData activity) => requiredOutfit is { } item && OutfitPurchaseCondition.Owned(item.Id);

    public override string GetProcessedDescription() => Localized(LocalizedDescriptionKey, Localized(requiredOutfit?.LocalizationNameKey ?? string.Empty));

    public override string GetCompletedProcessedDescription() => Localized(LocalizedDescriptionKey);
}
