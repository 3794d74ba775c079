using Pello.Platform.Assets;

public partial class DecorationItem
{
    /// <summary>One option of a decoration spot; its guid is what the spot saves as chosen.</summary>
    public struct VariationInfo
    {
        public string variationName;
        public string guid;
        public SpriteAsset? variationIcon;

        /// <summary>In clovers when bought with clovers.</summary>
        public int price;

        public Enums.ItemPurchaseType purchaseType;

        public readonly int GetPrice(bool discountAvailable) => Item.DiscountedPrice(price, discountAvailable);
    }
}
