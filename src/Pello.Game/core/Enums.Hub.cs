public static partial class Enums
{
    /// <summary>The promotion popups the map rotates through; saved by name. Values 1, 3 and 9 to 12 are unassigned.</summary>
    public enum ShopInterstitials
    {
        None = 0,
        RV_Interstitial = 2,
        QZT = 4,
        Lumo = 5,
        Discord = 6,
        TikTok = 7,
        Vantu = 8,
    }

    /// <summary>The sketch-book collections; saved by name.</summary>
    public enum CollectionName
    {
        Collection1 = 0,
        Collection2 = 1,
        Collection3 = 2,
        Collection4 = 3,
    }

    public enum OutfitCategory
    {
        None = -1,
        Outfit = 0,
        Hair = 1,
        Accessories = 2,
        Shoes = 3,
        Head = 4,
        Hand = 5,
        Bag = 6,
    }

    public enum PelloAnimation
    {
        Breathe = 0,
        Walk = 1,
        Curious = 2,
        Jump = 3,
        LittleDance = 4,
    }

    /// <summary>The tabs of the activity board; <see cref="Completed"/> is 100, not 8.</summary>
    public enum ActivityCategory
    {
        All = 0,
        DailyFun = 1,
        Foodie = 2,
        Wordie = 3,
        Survivor = 4,
        Collector = 5,
        Explorer = 6,
        Bookworm = 7,
        Completed = 100,
    }

    public enum MapLocations
    {
        Studio = 0,
        Shop = 1,
        Library = 2,
        Closet = 3,
        Community = 4,
        ClawMachine = 5,
        GameSelector = 6,
        Decorate = 7,
        Map = 8,
        Cozy = 9,
    }

    /// <summary>Day phases as bits: a field may hold several at once.</summary>
    [Flags]
    public enum DayNightCycle
    {
        Undefined = 0,
        Sunrise = 1,
        Day = 2,
        Sunset = 4,
        Night = 8,
    }

    public enum SocialLinkType
    {
        None = 0,
        Facebook = 1,
        Instagram = 2,
        X = 3,
        Discord = 4,
    }

    public enum TutorialType
    {
        NeedsNavigation = 0,
        NoNavigation = 1,
    }

    public enum DecorationAppearEffect
    {
        None = 0,
        PunchScale = 1,
        Custom = 2,
    }

    /// <summary>Whether an analytics view reports a screen or a button; the lower-case names are sent as they are.</summary>
    public enum AnalyticType
    {
        screen = 0,
        button = 1,
    }

    /// <summary>The one-shot sound effects; never saved.</summary>
    public enum SoundEffects
    {
        ButtonClick = 0,
        Won = 1,
        Lose = 2,
        GetItem = 3,
        WheelSpin = 4,
        WheelWin = 5,
        ReceivedCoins = 6,
        HintUsed = 7,
        WordAlreadyFound = 8,
        WordInvalid = 9,
        WordCorrect = 10,
        WordExtra = 11,
        LetterSelected = 12,
        UnlockDecoration = 13,
        ChangesOutfit = 14,
        Ice = 15,
        SadWhisle = 16,
        WinYay = 17,
        Pop = 18,
        HappyPop = 19,
        BigDing = 20,
        Reward = 21,
        AddTopping = 22,
        GiftboxStart = 23,
        GiftboxOpen = 24,
    }
}
