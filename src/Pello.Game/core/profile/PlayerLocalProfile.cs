using PP.Games.KitchenCraft;

/// <summary>
/// The device-only record: copies of per-run and promotion fields of the profile. It is read at start-up and written
/// back on every save; a profile of save version 16 takes these fields from it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class PlayerLocalProfile
{
    public int _InternalInterstitialGames;
    public int _WheelCompleteBonusSpins;
    public int _FortuneStackClaims;
    public int _SeenWheelBonusPopup;
    public int _LevelCompletesSinceWheelRV;
    public Enums.WorldScene _LastWorldScene;
    public Enums.Currency _NextSpinCurrency;
    public DateTime? _RateUsShownTime;
    public DateTime? _FortuneStackTimer;
    public DateTime? _DiscountClosetTimer;
    public DateTime? _DiscountKitchenTimer;
    public DateTime? _DiscountDecorationTimer;
    public DateTime? _WheelBonusTimer;
    public bool _StreakAwardPending;
    public bool checkWordPuzzleGardenWords;
    public bool checkWordSearchGardenWords;
    public bool dailyphraseTutClover;
    public bool wordpuzzleTutClover;
    public bool wordsearchTutClover;
    public bool wordpuzzleTutClover1;
    public bool wordsearchTutClover1;
    public bool wordpuzzleTutClover2;
    public bool wordsearchTutClover2;
    public bool wheelBonusActivateInSession;
    public bool _OpenActivitiesOnce;
    public Dictionary<string, int> _AdCounts = new();
    public Dictionary<string, bool> _AdPrizeReceived = new();
    public Dictionary<Enums.DiscountType, int> _DiscountCounts = new();
    public List<Enums.ShopInterstitials> interstitialQueueOrder = new();
    public List<Enums.GachaponGames> gachaQueueOrder = new();
    public Dictionary<ContainerType, bool> _CookingUnlocksShown = new();
    public Dictionary<string, bool> _CustomerUnlocksShown = new();
    public Dictionary<Enums.CozyMoments, bool> _CozyMomentsPlayed = new();
    public float _WordSearchOpacity;
    public bool rateUsShown;
    public bool freeBonusDone;
    public bool studioMiniPlayerShuffle;
    public bool seenLumoInterstitial;
    public bool seenQztInterstitial;
    public bool seenVantuInterstitial;
    public bool seenDiscordInterstitial;
    public bool seenTiktokInterstitial;
    public bool _DoneWheelBonusPopupFree;
    public double _AccumulatedGameplaySeconds;
    public bool _RightHanded;

    /// <summary>A record with the defaults the field table declares.</summary>
    public PlayerLocalProfile() => ProfileFields.SetDefaults(this);

    public bool RightHanded => _RightHanded;

    /// <summary>A diagnostic JSON text of the record.</summary>
    public override string ToString() => Pello.Platform.Json.JsonLenient.ToCompactString(Serialize());
}
