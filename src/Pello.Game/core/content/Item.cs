using Pello;
using Pello.Platform.Assets;

/// <summary>A catalogue item: outfits, sets, songs, albums, toys, powerups and themes.</summary>
/// <remarks>Main thread.</remarks>
public class Item : BaseScriptableObject
{
    private const float DiscountFactor = 0.75f;

    public string LocalizationNameKey = string.Empty;
    public string LocalizationDescriptionKey = string.Empty;
    public string ItemName = string.Empty;
    public string ItemDescription = string.Empty;
    public int Price;
    public SpriteAsset? Icon;
    public Enums.ItemPurchaseType PurchaseType;
    public bool IsNew = true;

    /// <summary>Owned when the current profile lists the id; a free item is not owned until it is listed.</summary>
    public virtual bool ItemIsOwned() => App.m_PlayerProfile is { } profile && profile._ItemsOwned.Contains(Id);

    /// <summary>The price, a quarter off with the discount, rounded half to even.</summary>
    public int GetPrice(bool discountAvailable) => DiscountedPrice(Price, discountAvailable);

    public void SetSeen() => IsNew = false;

    /// <summary>A price times 0.75 (single precision) when discounted, rounded to the nearest integer, halves to even.</summary>
    public static int DiscountedPrice(int price, bool discountAvailable)
    {
        float scaled = price * (discountAvailable ? DiscountFactor : 1f);
        return (int)MathF.Round(scaled, MidpointRounding.ToEven);
    }
}
