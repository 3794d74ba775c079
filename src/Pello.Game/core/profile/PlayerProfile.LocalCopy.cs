using Pello;

public partial class PlayerProfile
{
    /// <summary>
    /// Takes the device-only fields from the local record (saves of version 16 kept them there). The profile gets its
    /// own copies of the collections; handedness goes through <see cref="RightHanded"/>; the wheel currency ends at CLOVER.
    /// </summary>
    public void SetDetailsToLocalProfile()
    {
        PPLogger.Debug("UPDATING LOCAL TO REMOTE PLAYER PROFILE");
        if (App.m_PlayerLocalProfile is not { } local)
        {
            PPLogger.Error("[PlayerProfile] No local profile to copy from; the profile keeps its own values");
            return;
        }
        _OpenActivitiesOnce = local._OpenActivitiesOnce;
        _InternalInterstitialGames = local._InternalInterstitialGames;
        _WheelCompleteBonusSpins = local._WheelCompleteBonusSpins;
        _FortuneStackClaims = local._FortuneStackClaims;
        _SeenWheelBonusPopup = local._SeenWheelBonusPopup;
        _LevelCompletesSinceWheelRV = local._LevelCompletesSinceWheelRV;
        _LastWorldScene = local._LastWorldScene;
        _NextSpinCurrency = local._NextSpinCurrency;
        _RateUsShownTime = local._RateUsShownTime;
        _FortuneStackTimer = local._FortuneStackTimer;
        _DiscountClosetTimer = local._DiscountClosetTimer;
        _DiscountKitchenTimer = local._DiscountKitchenTimer;
        _DiscountDecorationTimer = local._DiscountDecorationTimer;
        _WheelBonusTimer = local._WheelBonusTimer;
        foreach (var flag in SharedProfileFlags.All)
            if (flag.Key != "_RightHanded") flag.Profile(this) = flag.Local(local);

        _AdCounts = new Dictionary<string, int>(local._AdCounts);
        _AdPrizeReceived = new Dictionary<string, bool>(local._AdPrizeReceived);
        _DiscountCounts = new Dictionary<Enums.DiscountType, int>(local._DiscountCounts);
        interstitialQueueOrder = new List<Enums.ShopInterstitials>(local.interstitialQueueOrder);
        gachaQueueOrder = new List<Enums.GachaponGames>(local.gachaQueueOrder);
        _CookingUnlocksShown = new Dictionary<PP.Games.KitchenCraft.ContainerType, bool>(local._CookingUnlocksShown);
        _CustomerUnlocksShown = new Dictionary<string, bool>(local._CustomerUnlocksShown);
        _CozyMomentsPlayed = new Dictionary<Enums.CozyMoments, bool>(local._CozyMomentsPlayed);

        _WordSearchOpacity = local._WordSearchOpacity;
        _AccumulatedGameplaySeconds = local._AccumulatedGameplaySeconds;

        RightHanded = local.RightHanded;
        _NextSpinCurrency = Enums.Currency.CLOVER;
    }
}
