using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

// What the map does each time it comes back, and its on-open steps.
public partial class MapController
{
    public const float DelayedInitSeconds = 0.01f;
    public const float TutorialDelaySeconds = 0.1f;
    public const float RevealSeconds = 0.6f;

    private void Open()
    {
        if (App.m_PlayerProfile is not { } profile || !profile._User.IsSet()) return; // onboarding runs
        profile._IsNewAccount = false;
        _openCount++;
        bool fute = Services.RemoteConfig.RemoteConfigValues.NewFuteStatus;
        if (fute && FirstRunChain.InProgress(profile))
        {
            ReferenceHolder.Instance?.LoadCozy().Forget(this); // the map stays when it does not load
            return;
        }
        int wins = profile._GameTracker.GetStatValue(StatType.GamesWonTotal);
        bool done = profile._FirstFuteComplete;
        PPLogger.Log("Fute complete: " + done);
        SetInterfaceFlags(profile, wins, done, fute);

        bool signShown = wins >= Config.Constants.ActivitiesUnlocked && (done || !fute);
        _ActivitySign?.SceneObject.SetActive(signShown);
        if (!profile._OpenActivitiesOnce && signShown && !ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Greenhouse) && wins <= 15)
        {
            After(TutorialDelaySeconds, _openCount, MapTutorial).Forget(this);
            return;
        }
        if (DecorationSceneUnlocker.Instance?.ProcessPendingUnlocks() is { Count: > 0 } unlocked)
        {
            UnlockWorldScene(unlocked);
            return;
        }
        _delayed = After(DelayedInitSeconds, _openCount, DelayedInitialization);
    }

    private void SetInterfaceFlags(PlayerProfile profile, int wins, bool done, bool fute)
    {
        _SongInfo?.SetActive(wins > 4);
        if (fute && !profile._CloverTutorial && profile._FirstFuteIndex < Config.Constants.CozyFuteGames)
        {
            _NavigationParent?.SetActive(done);
            _SpecialOffers?.SetActive(done);
            PlayHand?.SetActive(!done);
            _PlayGames?.SetActive(true);
        }
        else if (profile._CloverTutorial || profile._FirstFuteBurgerComplete)
        {
            _NavigationParent?.SetActive(wins > 0);
            _SpecialOffers?.SetActive(wins > 0);
            PlayHand?.SetActive(!done);
            _PlayGames?.SetActive(true);
        }
        else
        {
            _NavigationParent?.SetActive(true);
            _SpecialOffers?.SetActive(false);
            _BurgerHand?.SetActive(true);
            _PlayGames?.SetActive(false);
        }
    }

    // Runs unless the visit it was scheduled in has ended.
    private async Task After(float seconds, int visit, Action step)
    {
        try { await Delay(seconds); }
        catch (OperationCanceledException) { return; }
        if (visit == _openCount && IsActiveAndEnabled) step();
    }

    private void DelayedInitialization()
    {
        if (ReferenceHolder.Instance?.AnyOtherFullscreenOpen() == true) return;
        try
        {
            RunBadges();
            RunPopups();
            RunReferrals();
            RunDailyGift();
            RunUnlocks();
        }
        catch (Exception e)
        {
            PPLogger.Error(string.Format("Error in delayed map initialization: {0}", e.Message));
        }
        if (App.m_PlayerProfile is { _IsNewAccount: false }) ActivityProgressManager.ResumeQueue();
        _Balloons?.TryLaunch();
    }

    /// <summary>Refreshes every building's badge; the navigation badge shows when any does.</summary>
    public void RunBadges()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        MapFacts facts = MapBuilding.FactsFor(profile);
        bool any = false;
        foreach (var b in (_World ?? SceneObject).GetComponentsInChildren<MapBuilding>(true))
        {
            if (b._Badge is null || b._Location is not { } place || place == Enums.MapLocations.Cozy) continue;
            try { any |= b.CheckBadgeStatus(facts); }
            catch (Exception e) { PPLogger.Error("Error processing " + place + ": " + e.Message); }
        }
        _NavigationBadge?.SetActive(any);
    }

    public void RunPopups()
    {
        if (ForcedUpdatePopup.ShouldShow() && AddressableReferenceHolder.Instance is { } holder)
            ReferenceHolder.Instance?.OpenPopupByTemplate(holder._ForcedVersionPopup, true, 0.9f, ReferenceHolder.DefaultScaler, null, false);
    }

    public void RunReferrals()
    {
        if (PP.GameManager.Instance?.ReferralManager is not { } referrals || !referrals.ShouldRewardUser() || !referrals.IsEnabled()
            || App.m_PlayerProfile is not { } profile) return;
        int n = referrals.UserCountToReward();
        // The count can fall below 0 when fewer friends are listed than were paid for: nothing is paid back.
        if (n > 0)
        {
            PPLogger.Debug("Granting pending referral rewards to user: " + n);
            profile._GameTracker.IncrementStatByValue(StatType.SuccessfulReferrals, n);
        }
        referrals.ClearReferralReward();
    }

    public void RunDailyGift()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        DailyTimer.CheckIfPassedMidnight();
        int wins = profile._GameTracker.GetStatValue(StatType.GamesWonTotal);
        if (profile._DailyGiftIndex > profile._DailyGiftClaimed && wins >= 10)
            EnqueueFunction(OpenDailyGift, "DailyGift");
        else if (wins >= 2) ShopInterstitialManager.Instance?.CheckToOpen();
    }

    /// <summary>One pass of the queues: a building reveal if one fits the navigation's state, else one queued action.</summary>
    public void RunUnlocks()
    {
        if (Queues.RunUnlocks(MainBottomPanel.NavigationOpen) is { } reveal) Reveal(reveal).Forget(this);
    }

    // The building is brought into view, its lock breaks and it hops; its tutorial is then seen, reported and saved.
    private async Task Reveal(MapTutorials reveal)
    {
        InMapTutorial = true;
        DisableBuildingButtons();
        try
        {
            bool played = false;
            if (Building(reveal.location) is { } building)
            {
                // Brought into view without zooming in: the map stays whole around the banner and hands that may show meanwhile.
                Drovi.Touch.DroviDragCamera.Instance?.GotoPosition(building.Transform.Position, Vector3.Zero, 1f, RevealSeconds, true, null);
                building.SetLockLook(true);
                building.Transform.TweenScale(new Vector3(1.15f, 1.15f, 1f), RevealSeconds / 2).SetLoops(2, LoopType.Yoyo).SetLink(building);
                MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.UnlockDecoration);
                await Delay(RevealSeconds + 0.4f);
                // Back out to the whole map rather than leaving the view zoomed in on the building's corner.
                Drovi.Touch.DroviDragCamera.Instance?.FrameOverview(DecorationTemplate.inst?.OverviewFocus ?? Vector3.Zero, RevealSeconds);
                played = true;
            }
            MarkSeen(reveal.location);
            // The closet has no lock to break: its onboarding in the closet itself is what ends its invitation.
            if (played && reveal.location != Enums.MapLocations.Closet)
            {
                string name = reveal.location.ToString();
                Services.Analytics.AttributionEventTracker.TrackTutorialCompletion(true, name + "_tutorial", name);
            }
        }
        catch (OperationCanceledException) { }
        finally
        {
            CoreButtonController.Instance?.SetAllButtonsActive(true);
            EnableBuildingButtons();
            // The flags just set must not wait for the next timed save.
            App.inst?.SaveAllData(locallyOnly: true, skipCheck: false);
            InMapTutorial = false;
        }
    }

    private void MarkSeen(Enums.MapLocations location)
    {
        if (App.m_PlayerProfile is not { } p) return;
        switch (location)
        {
            case Enums.MapLocations.Library: p._LibraryTut = true; break;
            case Enums.MapLocations.ClawMachine: p._ClawMachineTut = true; break;
            case Enums.MapLocations.Decorate:
                p._CloverTutorial = true;
                if (!p._FirstFuteBurgerComplete)
                {
                    p._FirstFuteBurgerComplete = true;
                    BurgerTutorialComplete();
                }
                break;
            case Enums.MapLocations.Studio: p._StudioTut = true; break;
        }
    }

    /// <summary>The first run's menu step is over: the navigation and offers show, the games button pops in, the hands go.</summary>
    public void BurgerTutorialComplete()
    {
        _NavigationParent?.SetActive(true);
        _SpecialOffers?.SetActive(true);
        PlayHand?.SetActive(false);
        if (_PlayGames is { } play)
        {
            play.Transform.LocalScale = new Vector2(0.87f, 0.87f);
            play.SetActive(true);
            play.Transform.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetLink(this);
        }
        _BurgerHand?.SetActive(false);
        _SongInfo?.SetActive(false);
        Services.Analytics.Analytics.LogEvent("burger_tutorial_complete");
    }
}
