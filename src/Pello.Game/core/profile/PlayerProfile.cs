using Pello.Collections;
using PP.Games.KitchenCraft;
using PP.Models;

/// <summary>
/// The whole save game of the one player. Features read and write the fields directly through
/// <see cref="Pello.App.m_PlayerProfile"/> and then ask for a save; the JSON text is <see cref="Serialize"/> and
/// <see cref="Deserialize"/>.
/// </summary>
/// <remarks>Main thread only; no lock.</remarks>
public partial class PlayerProfile
{
    // Identity and save bookkeeping
    public Guid _SaveID;
    public int _SaveVersion;
    public DateTime SavedTimestamp { get; set; }
    public bool _IsNewAccount;
    public Structs.User _User = new();
    public DateTime _DateFirstPlayed;
    private readonly List<ReferredUser> rewardedReferredUsers = new();
    public bool _autoLinkGameService;

    // Currencies and play counters
    public Dictionary<Enums.Currency, int> _PlayerEconomy = new();
    public bool _OverrideCurrency;
    public int _TotalGamesWon;
    public int _TotalWordGamesWon;
    public int _TotalKitchenGamesWon;
    public int _KichenCraftOpens;
    public int _TotalFrogSlingGames;
    public int _TotalLilypadJumpGames;
    public int _TotalMiniGamesWon;
    public int _TotalDecorationsUnlocked;
    public double _AccumulatedGameplaySeconds;

    // Per-game levels and powerups
    public Dictionary<Enums.MainGames, Structs.MainGameData> _MainGameData = new();
    public Dictionary<Enums.MainGames, Dictionary<int, int>> _PlayerPowerupQuantities = new();

    // Owned items and unlocks
    public List<string> _ItemsOwned = new();
    public Dictionary<string, int> _SongsOwned = new();
    public string _SelectedSong = string.Empty;
    public Dictionary<Enums.WorldScene, bool> _UnlockedWorldScenes = new();
    public Dictionary<Enums.CozyMoments, bool> _CozyMoments = new();
    public Dictionary<Enums.CozyMoments, bool> _CozyMomentsPlayed = new();
    public Dictionary<ContainerType, bool> _CookingUnlocksShown = new();
    public Dictionary<string, bool> _CustomerUnlocksShown = new();

    // Look and decoration
    public OutfitSkins.PelloSkins _PelloSkins = new();
    public Dictionary<string, PlayerDecoration> _PlayerDecorationData = new();

    // Collections and activities
    public List<CollectionProgress> CollectionsProgress = new();
    public Dictionary<string, List<string>> ActivityStepCompletion = new();
    public bool _OpenActivitiesOnce;

    // Daily rewards, boxes and the prize wheel
    public DateTime _Midnight;
    public int _DailyGiftIndex;
    public int _DailyGiftClaimed;
    public Structs.OrdinaryBox _OrdinaryBox = new();
    public Structs.LuckyBox _LuckyBox = new();
    public List<Enums.GachaponGames> gachaQueueOrder = new();
    public Enums.Currency _NextSpinCurrency;
    public int _WheelCompleteBonusSpins;
    public int _LevelCompletesSinceWheelRV;
    public DateTime? _WheelBonusTimer;
    public int _SeenWheelBonusPopup;
    public bool _DoneWheelBonusPopupFree;
    public bool wheelBonusActivateInSession;
    public DateTime? _FortuneStackTimer;
    public int _FortuneStackClaims;
    public bool _StreakAwardPending;
    public bool freeBonusDone;

    // Settings
    public float _Volume;
    public float _SFXVolume;
    public bool _HapticsEnabled;
    public bool _NotificationsEnabled;
    public bool _RightHanded;
    public Language _GameLanguage;
    public Enums.DictionaryOrder _DictionaryOrder;
    public Enums.PhrasesOrder _PhrasesOrder;
    public float _WordSearchOpacity;
    public bool studioMiniPlayerShuffle;
    public Enums.WorldScene _LastWorldScene;

    // Tutorials and milestones
    public bool _GoldNoteTut;
    public bool _CloverTutorial;
    public bool _CloverTutorial2;
    public bool _StudioTut;
    public bool _LibraryTut;
    public bool _ClawMachineTut;
    public bool _DailyPhraseTutorial;
    public bool _FirstFuteComplete;
    public bool _FirstFuteBurgerComplete;
    public int _FirstFuteIndex;
    public bool wordpuzzleTutClover;
    public bool wordpuzzleTutClover1;
    public bool wordpuzzleTutClover2;
    public bool wordsearchTutClover;
    public bool wordsearchTutClover1;
    public bool wordsearchTutClover2;
    public bool dailyphraseTutClover;
    public bool checkWordPuzzleGardenWords;
    public bool checkWordSearchGardenWords;
    public bool _bestShopInTown;
    public bool seenStarterEssentials;
    public bool _AdInformed;

    // Social, sharing and rating
    public bool _FBFollow;
    public bool _InstaFollow;
    public bool _xFollow;
    public bool _discordFollow;
    public bool _PhotoShareRewardClaimed;
    public bool _PostcardShareRewardClaimed;
    public bool _didShareWinningMoment;
    public bool _didShareDecorationMoment;
    public bool _HasRated;
    public bool rateUsShown;
    public DateTime? _RateUsShownTime;

    // Promotions and ad-funded offers
    public List<Enums.ShopInterstitials> interstitialQueueOrder = new();
    public int _InternalInterstitialGames;
    public bool seenQztInterstitial;
    public bool seenLumoInterstitial;
    public bool seenVantuInterstitial;
    public bool seenDiscordInterstitial;
    public bool seenTiktokInterstitial;
    public Dictionary<string, int> _AdCounts = new();
    public Dictionary<string, bool> _AdPrizeReceived = new();
    public Dictionary<Enums.DiscountType, int> _DiscountCounts = new();
    public DateTime? _DiscountClosetTimer;
    public DateTime? _DiscountDecorationTimer;
    public DateTime? _DiscountKitchenTimer;
    public DateTime? _DiscountClosetCooldown;
    public DateTime? _DiscountDecorationCooldown;
    public DateTime? _DiscountKitchenCooldown;

    // Stats
    public GameTracker _GameTracker = new();

    /// <summary>The new handedness; raised by <see cref="RightHanded"/> when it changes.</summary>
    public delegate void RightHandedChanged(bool rightHanded);

    /// <summary>Belongs to the class, so subscribers survive the profile being replaced.</summary>
    public static event RightHandedChanged? OnRightHandedChanged;

    internal static void ResetEventsForTests() => OnRightHandedChanged = null;

    /// <summary>Handedness of the layout; setting a new value raises <see cref="OnRightHandedChanged"/>.</summary>
    public bool RightHanded
    {
        get => _RightHanded;
        set
        {
            if (_RightHanded == value) return;
            _RightHanded = value;
            OnRightHandedChanged?.Invoke(value);
        }
    }

    /// <summary>Referred users whose reward has been granted.</summary>
    public IReadOnlyList<ReferredUser> RewardedReferredUsers => rewardedReferredUsers;
}
