public static partial class OutfitSkins
{
    /// <summary>
    /// The equipped look: one skin name per slot, without its folder ("none" for an empty slot). The rig shows a
    /// slot as its category's folder followed by the name.
    /// </summary>
    public class PelloSkins
    {
        public const string DefaultOutfit = "o_pellos_outfit";
        public const string DefaultHair = "h_pigtails";
        public const string DefaultShoe = "s_pellos_boots";

        public string? Outfit;
        public string? Hair;
        public string? Shoe;
        public string? Head;
        public string? Hand;
        public string? Bag;

        /// <summary>The starting look of a new player.</summary>
        public static PelloSkins CreateDefault() => new()
        {
            Outfit = DefaultOutfit,
            Hair = DefaultHair,
            Shoe = DefaultShoe,
            Head = None,
            Hand = None,
            Bag = None,
        };

        /// <summary>True when every slot holds the starting look.</summary>
        public bool IsDefault() =>
            Outfit == DefaultOutfit && Hair == DefaultHair && Shoe == DefaultShoe && Head == None && Hand == None && Bag == None;

        /// <summary>The rig folder of a category's pieces; Accessories, None and unknown values have none.</summary>
        public static string Map(Enums.OutfitCategory category) => category switch
        {
            Enums.OutfitCategory.Outfit => "clothing/",
            Enums.OutfitCategory.Hair => "hair/",
            Enums.OutfitCategory.Shoes => "shoes/",
            Enums.OutfitCategory.Head => "head/",
            Enums.OutfitCategory.Hand => "hand/",
            Enums.OutfitCategory.Bag => "bag/",
            _ => string.Empty,
        };

        public string GetOutfit() => Map(Enums.OutfitCategory.Outfit) + Outfit;

        public string GetHair() => Map(Enums.OutfitCategory.Hair) + Hair;

        public string GetShoes() => Map(Enums.OutfitCategory.Shoes) + Shoe;

        public string GetHead() => Map(Enums.OutfitCategory.Head) + Head;

        public string GetHand() => Map(Enums.OutfitCategory.Hand) + Hand;

        public string GetBag() => Map(Enums.OutfitCategory.Bag) + Bag;

        public static string GetDefaultOutfit() => Map(Enums.OutfitCategory.Outfit) + DefaultOutfit;

        public static string GetDefaultHair() => Map(Enums.OutfitCategory.Hair) + DefaultHair;

        public static string GetDefaultShoes() => Map(Enums.OutfitCategory.Shoes) + DefaultShoe;

        /// <summary>The skin name stored in a category's slot, or null for a category without a slot.</summary>
        public string? Get(Enums.OutfitCategory category) => category switch
        {
            Enums.OutfitCategory.Outfit => Outfit,
            Enums.OutfitCategory.Hair => Hair,
            Enums.OutfitCategory.Shoes => Shoe,
            Enums.OutfitCategory.Head => Head,
            Enums.OutfitCategory.Hand => Hand,
            Enums.OutfitCategory.Bag => Bag,
            _ => null,
        };

        /// <summary>Stores a skin name in a category's slot; false (nothing stored) for a category without a slot.</summary>
        public bool Set(Enums.OutfitCategory category, string skin)
        {
            switch (category)
            {
                case Enums.OutfitCategory.Outfit: Outfit = skin; return true;
                case Enums.OutfitCategory.Hair: Hair = skin; return true;
                case Enums.OutfitCategory.Shoes: Shoe = skin; return true;
                case Enums.OutfitCategory.Head: Head = skin; return true;
                case Enums.OutfitCategory.Hand: Hand = skin; return true;
                case Enums.OutfitCategory.Bag: Bag = skin; return true;
                default: return false;
            }
        }

        /// <summary>The six paths in the order a try-on look lists them: Outfit, Shoes, Head, Hand, Hair, Bag.</summary>
        public Dictionary<Enums.OutfitCategory, string> ToTryOnMap() => new()
        {
            [Enums.OutfitCategory.Outfit] = GetOutfit(),
            [Enums.OutfitCategory.Shoes] = GetShoes(),
            [Enums.OutfitCategory.Head] = GetHead(),
            [Enums.OutfitCategory.Hand] = GetHand(),
            [Enums.OutfitCategory.Hair] = GetHair(),
            [Enums.OutfitCategory.Bag] = GetBag(),
        };
    }
}
