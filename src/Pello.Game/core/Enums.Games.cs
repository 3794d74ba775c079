public static partial class Enums
{
    /// <summary>The games with level counters; saved by name.</summary>
    public enum MainGames
    {
        WordPuzzles = 0,
        WordSearch = 1,
        DailyPhrase = 2,
        VodadazOzada_Vire = 3,
        FrogSling = 4,
        LilypadJump = 5,
    }

    public enum MiniGames
    {
        TileMatch = 0,
    }

    /// <summary>The hub's current screen.</summary>
    public enum GameState
    {
        Home = 0,
        GameSelector = 1,
        WordPuzzle = 2,
        Minigame = 3,
        IAPShop = 4,
        GiftboxAnimation = 5,
        Closet = 6,
        Studio = 7,
        Collections = 8,
        Gachapon = 9,
        GachaponWin = 10,
        GachaponGame = 11,
        DecorationScene = 12,
        ClawMachine = 13,
        ToyCollection = 14,
        InternalAd = 15,
        Activities = 16,
    }

    /// <summary>The world themes of the hub; saved by name and by number.</summary>
    public enum WorldScene
    {
        None = -1,
        Garden = 0,
        Greenhouse = 1,
        Treehouse = 2,
        Kitchen = 3,
    }

    /// <summary>The cozy moments; saved by name and by number.</summary>
    public enum CozyMoments
    {
        Milk = 0,
        Chop = 1,
        Mochi = 2,
        Fridge = 3,
        Trash = 4,
    }

    /// <summary>The gachapon games; saved by name. Old saves may still say "LuckyDip" for <see cref="LuckyBox"/>.</summary>
    public enum GachaponGames
    {
        GrassBelt = 0,
        BalloonPop = 1,
        ScratchAndWin = 2,
        LuckyBox = 3,
        WishingTree = 4,
        LuckySpin = 5,
    }

    public enum GameCategories
    {
        PreviouslyOpened = 0,
        CasualGames = 1,
        WordGames = 2,
        CozyGames = 3,
        MoreGames = 4,
    }

    public enum GameWinState
    {
        Win = 0,
        Lose = 1,
    }

    public enum KitchenCraftPowerupType
    {
        LifeSaver = 0,
        IngredientHelper = 1,
        CalmingMusic = 2,
    }

    /// <summary>Travel direction of a moving frog-sling obstacle.</summary>
    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
        RandomLeft = 4,
        RandomRight = 5,
    }

    public enum LeaderboardTypes
    {
        TileMatch = 0,
    }

    /// <summary>Sort order of the found-words dictionary; saved by number.</summary>
    public enum DictionaryOrder
    {
        Alphabetical = 0,
        Recent = 1,
    }

    public enum PhrasesOrder
    {
        Unlocked = 0,
        Recent = 1,
    }
}
