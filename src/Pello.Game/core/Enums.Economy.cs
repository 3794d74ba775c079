public static partial class Enums
{
    /// <summary>The seven soft currencies; saved by name.</summary>
    public enum Currency
    {
        SILVER_NOTES = 0,
        GOLD_NOTES = 1,
        CLOVER = 2,
        PENCIL = 3,
        PAINTBRUSH = 4,
        TICKETS = 5,
        STARS = 6,
    }

    /// <summary>The word-game hint kinds; also a prize kind.</summary>
    public enum Hint
    {
        Single = 0,
        Multi = 1,
        Bullseye = 2,
    }

    /// <summary>A filler prize kind.</summary>
    public enum Acorn
    {
        Acorn = 0,
    }

    /// <summary>A prize kind that is no currency.</summary>
    public enum OtherRewards
    {
        SurveyAds = 0,
    }

    /// <summary>The built-in songs that can be a prize kind; see <see cref="SongsToID"/>.</summary>
    public enum Songs
    {
        IceCafe = 0,
        SweetDance = 1,
        SweetHeart = 2,
        SpecialGift = 3,
        FirstSnow = 4,
        ReindeerSmile = 5,
        MerryChristmas = 6,
        SnowQueensKiss = 7,
        OceanBreeze = 8,
    }

    public enum SongSets
    {
        MelodiesOfLife = 0,
        CelestialCadence = 1,
        BunnyBliss = 2,
        MerryMoments = 3,
        RadiantHorizons = 4,
    }

    /// <summary>The skin of a gift box reveal. Value 1 is unassigned on purpose.</summary>
    public enum Giftboxes
    {
        Ordinary = 0,
        Premium = 2,
        Box1 = 3,
        Box2 = 4,
        Box3 = 5,
    }

    /// <summary>The timed in-game discounts; saved by name.</summary>
    public enum DiscountType
    {
        KitchenCraft = 0,
        Decoration = 1,
        Closet = 2,
    }

    /// <summary>How a catalogue item, decoration variation, world theme or cozy moment is obtained.</summary>
    public enum ItemPurchaseType
    {
        None = -1,
        BuyGoldNote = 0,
        ReviewUs = 1,
        ShareGame = 2,
        Free = 3,
        LuckyBox = 4,
        BuyClover = 5,
        RV = 6,
        DailyGift = 7,
        Stars = 8,
        PellosGifts = 9,
    }
}
