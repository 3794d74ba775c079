using Services.Ads;
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.GameFlow;

public class LevelCompleteScreenTests
{
    private static (PopupRig Rig, PlayerProfile Profile) Open(int totalWins, bool rateUsTemplate, Action<PlayerProfile>? before = null)
    {
        var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, totalWins);
        rig.Engine.Templates.Register(LevelCompleteTemplate.Key, LevelCompleteTemplate.Build);
        rig.Engine.Templates.Register(StreakPopupTemplate.Key, StreakPopupTemplate.Build);
        rig.Engine.Templates.Register(WheelBonusTemplate.Key, WheelBonusTemplate.Build);
        if (rateUsTemplate) rig.Engine.Templates.Register(ReferenceHolder.RateUsTemplate, () => PopupRig.Plain("RateUs"));
        rig.Registry._WheelBonus = WheelBonusTemplate.BuildSlot(rig.Engine.Scenes.ActiveScene!, 0.5f);
        before?.Invoke(profile);
        SceneObject parent = rig.Parent.Parent!;
        rig.Do(() => _ = rig.Registry.OpenLevelComplete(parent, 12, Enums.MainGames.WordPuzzles));
        return (rig, profile);
    }

    private static void OpenAgain(PopupRig rig)
    {
        rig.Engine.FindObjectByType<LevelCompletePopup>()?.Hide();
        SceneObject parent = rig.Parent.Parent!;
        rig.Do(() => _ = rig.Registry.OpenLevelComplete(parent, 13, Enums.MainGames.WordPuzzles));
    }

    private static WheelBonus? Offer(PopupRig rig) => rig.Engine.FindObjectByType<WheelBonus>();

    private static bool Shown(PopupRig rig, string name) => rig.Engine.Find(name) is { ActiveInHierarchy: true };

    private static bool WheelShown(PopupRig rig) => rig.Engine.FindObjectByType<LevelCompleteWheel>() is not null;

    [Theory]
    [InlineData(11, true)]    // fewer than 12 wins: no prompt to wait for
    [InlineData(12, false)]   // the prompt is due but cannot be made: the screen goes on at once
    public void TheWheelShowsWithoutWaitingWhenThereIsNoPromptToWaitFor(int wins, bool rateUsTemplate)
    {
        (PopupRig rig, _) = Open(wins, rateUsTemplate);
        using (rig)
        {
            rig.Host.Step(3);
            Assert.True(WheelShown(rig));
            Assert.Null(rig.Engine.Find("RateUs"));
        }
    }

    [Fact]
    public void ADuePromptHoldsTheWheelBackUntilItCloses()
    {
        (PopupRig rig, _) = Open(12, rateUsTemplate: true);
        using (rig)
        {
            rig.Host.StepSeconds(1f);
            Assert.NotNull(rig.Engine.Find("RateUs"));
            Assert.False(WheelShown(rig));
            rig.CloseCurrent();
            rig.Host.Step(3);
            Assert.True(WheelShown(rig));
        }
    }

    [Fact]
    public void NextPlaysOnThroughTheGamesOwnActionAndClosesTheScreen()
    {
        (PopupRig rig, _) = Open(3, rateUsTemplate: false);
        using (rig)
        {
            int played = 0;
            LevelCompletePopup.NextLevelActions[Enums.MainGames.WordPuzzles] = () => played++;
            rig.Host.Step(3);
            rig.Engine.FindObjectByType<LevelCompletePopup>()!.OnPlayNextClicked();
            rig.Host.Step();
            Assert.Equal(1, played);
            Assert.Null(rig.Engine.FindObjectByType<LevelCompletePopup>());
        }
    }

    [Theory]
    [InlineData(14, 0, 0, false, true)]    // every 7th win
    [InlineData(15, 0, 0, false, false)]
    [InlineData(14, 5, 0, false, false)]   // a bonus runs and the offer was seen fewer than twice
    [InlineData(14, 5, 2, false, true)]
    [InlineData(14, 0, 0, true, false)]    // one was activated since the profile loaded
    public void TheWheelBonusIsOfferedBeforeTheWheelOnEverySeventhWin(int wins, int minutesLeft, int seen, bool activated, bool offered)
    {
        (PopupRig rig, PlayerProfile profile) = Open(wins, rateUsTemplate: false, p =>
        {
            if (minutesLeft > 0) p._WheelBonusTimer = GameClock.Now.AddMinutes(minutesLeft);
            (p._SeenWheelBonusPopup, p.wheelBonusActivateInSession) = (seen, activated);
        });
        using (rig)
        {
            rig.Host.StepSeconds(1f);
            Assert.Equal(offered, Offer(rig) is { SceneObject.ActiveInHierarchy: true });
            Assert.Equal(!offered, WheelShown(rig));
            if (!offered) return;

            Offer(rig)!.Claim();   // the first one is free and cannot be dismissed
            rig.Host.StepSeconds(0.5f);
            Assert.Null(Offer(rig));
            Assert.True(WheelShown(rig));
            Assert.True(profile._DoneWheelBonusPopupFree);
        }
    }

    [Fact]
    public void AReachedWinTargetIsOfferedFirstAndOnlyOnce()
    {
        (PopupRig rig, PlayerProfile profile) = Open(50, rateUsTemplate: false);
        using (rig)
        {
            rig.Host.StepSeconds(1f);
            StreakPopup popup = rig.Engine.FindObjectByType<StreakPopup>()!;
            Assert.True(popup._Claim!.ActiveInHierarchy);
            Assert.False(WheelShown(rig));
            Assert.False(Shown(rig, "WinTarget"));

            popup.ClaimPrize();
            rig.Host.Step(3);
            Assert.True(WheelShown(rig));
            Assert.Equal(1, profile._GameTracker.GetStatValue(StatType.StreaksUnlocked));

            OpenAgain(rig);
            rig.Host.StepSeconds(1f);
            Assert.Null(rig.Engine.FindObjectByType<StreakPopup>());
            Assert.True(WheelShown(rig));
            Assert.False(Shown(rig, "WinTarget"));
        }
    }

    [Fact]
    public void BelowTheTargetTheBadgeAndTheLuckyBoxShowBesideTheWheel()
    {
        (PopupRig rig, _) = Open(20, rateUsTemplate: false, p => p._LuckyBox.Count = 3);
        using (rig)
        {
            rig.Host.StepSeconds(1f);
            Assert.True(WheelShown(rig));
            Assert.True(Shown(rig, "WinTarget"));
            Assert.True(Shown(rig, "LuckyBox"));
            Assert.Null(rig.Engine.FindObjectByType<StreakPopup>());
        }
    }

    [Fact]
    public void AFullLuckyBoxOffersTheGachaponInsteadOfNextAndRestoresTheButtonsAfterIt()
    {
        int machines = 0;
        var service = new Pello.Game.Tests.Rewards.Gachapon.CountingGachapon();
        service.MachineOpened += (_, _) => machines++;
        (PopupRig rig, PlayerProfile profile) = Open(20, rateUsTemplate: false, p =>
        {
            GachaponGameManager.Service = service;
            p._LuckyBox.Count = HubRegistry.GetLuckyBoxCadence();
        });
        using (rig)
        {
            rig.Host.StepSeconds(LevelCompletePopup.WheelShowSeconds + 1.5f);
            Assert.True(Shown(rig, "Gachapon"));
            Assert.False(Shown(rig, "Next"));
            Assert.False(Shown(rig, "BonusSpin"));
            Assert.NotNull(LuckyBoxGiftUI.callback);

            rig.Engine.Find("Gachapon")!.GetComponent<Pello.Platform.UI.Button>()!.OnClick.Invoke();
            Assert.Equal((0, 1, 1), (profile._LuckyBox.Count, profile._LuckyBox.Opened, machines));
            Assert.Null(LuckyBoxGiftUI.callback);
            rig.Host.StepSeconds(1.2f);
            Assert.True(Shown(rig, "Next"));
            Assert.True(Shown(rig, "BonusSpin"));
            Assert.False(Shown(rig, "LuckyBox"));
        }
    }

    // A win whose bonus spin is paid with an ad: the screen up to its bonus spin button, the ad's load answered.
    private static (PopupRig Rig, PlayerProfile Profile, LevelCompleteWheel Wheel) ToAPaidBonusSpin(Pello.Game.Tests.GameServices.Ads.ScriptedAdSource ads)
    {
        (PopupRig rig, PlayerProfile profile) = Open(20, rateUsTemplate: false, p =>
        {
            AppServices.HasVerifiedConnection = () => true;
            AdManager.Source = ads;
            p._WheelCompleteBonusSpins = 3;
        });
        rig.Host.StepSeconds(LevelCompletePopup.WheelShowSeconds + LevelCompleteWheel.AutoSpinDelay + LevelCompleteWheel.SpinTime + 1f);
        Assert.True(Shown(rig, "BonusSpin"), rig.Host.DumpUi());
        LevelCompleteWheel wheel = rig.Engine.FindObjectByType<LevelCompleteWheel>()!;
        Assert.False(wheel.IsSpinning);
        rig.Engine.Find("BonusSpin")!.GetComponent<Pello.Platform.UI.Button>()!.OnClick.Invoke();
        ads.FinishLoad();
        Assert.Equal(ads.FailDisplay ? 0 : 1, ads.Shown.Count);
        return (rig, profile, wheel);
    }

    [Fact]
    public void APaidBonusSpinWaitsForTheAdToClose_ThenSpinsAndPays()
    {
        var ads = new Pello.Game.Tests.GameServices.Ads.ScriptedAdSource();
        (PopupRig rig, PlayerProfile profile, LevelCompleteWheel wheel) = ToAPaidBonusSpin(ads);
        using (rig)
        {
            Pello.Game.Tests.GameServices.Ads.ScriptedAdSource.Pay();
            rig.Host.StepSeconds(0.5f);
            // The ad is still up: nothing moves behind it.
            Assert.False(wheel.IsSpinning);
            Assert.Equal(3, profile._WheelCompleteBonusSpins);

            Pello.Game.Tests.GameServices.Ads.ScriptedAdSource.Close();
            rig.Host.Step();
            Assert.True(wheel.IsSpinning);
            rig.Host.StepSeconds(LevelCompleteWheel.SpinTime + 0.5f);
            Assert.False(wheel.IsSpinning);
            Assert.Equal(4, profile._WheelCompleteBonusSpins);
        }
    }

    [Fact]
    public void ABonusSpinAdThatFailsOnScreen_SpinsNothing_AndTheButtonAsksAgain()
    {
        var ads = new Pello.Game.Tests.GameServices.Ads.ScriptedAdSource { FailDisplay = true };
        (PopupRig rig, PlayerProfile profile, LevelCompleteWheel wheel) = ToAPaidBonusSpin(ads);
        using (rig)
        {
            rig.Host.StepSeconds(0.5f);
            Assert.False(wheel.IsSpinning);
            Assert.Equal(3, profile._WheelCompleteBonusSpins);
            AdRewardButton button = rig.Engine.Find("BonusSpin")!.GetComponent<AdRewardButton>()!;
            Assert.Equal(AdRewardButton.AdState.Failed, button.currentState);
            ads.FailDisplay = false;
            rig.Engine.Find("BonusSpin")!.GetComponent<Pello.Platform.UI.Button>()!.OnClick.Invoke();
            Assert.Equal(AdRewardButton.AdState.Loading, button.currentState);
        }
    }

    [Fact]
    public void ABonusSpinAdClosedBeforeItPaid_SpinsNothing()
    {
        var ads = new Pello.Game.Tests.GameServices.Ads.ScriptedAdSource();
        (PopupRig rig, PlayerProfile profile, LevelCompleteWheel wheel) = ToAPaidBonusSpin(ads);
        using (rig)
        {
            Pello.Game.Tests.GameServices.Ads.ScriptedAdSource.Close();
            rig.Host.StepSeconds(0.5f);
            Assert.False(wheel.IsSpinning);
            Assert.Equal(3, profile._WheelCompleteBonusSpins);
            Assert.True(Shown(rig, "BonusSpin"));
        }
    }

    [Fact]
    public void EachBalanceOnTheScreen_OnlyCountsUp_ThroughTheSpinsAndTheirFlights()
    {
        (PopupRig rig, PlayerProfile profile) = Open(20, rateUsTemplate: false, p =>
        {
            p._PlayerEconomy[Enums.Currency.CLOVER] = 130;
            p._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 40;
            Engine.Current!.Scenes.ActiveScene!.CreateObject("Coins").AddComponent<WordConnect.CoinController1>();
        });
        using (rig)
        {
            var seen = new Dictionary<string, List<int>>();
            void Record(float seconds)
            {
                for (float t = 0; t < seconds; t += 1f / 60)
                {
                    rig.Host.Step();
                    foreach (string counter in new[] { "CLOVERCounter", "GOLD_NOTESCounter" })
                        if (rig.Engine.Find(counter)?.Children.FirstOrDefault(c => c.Name == "Amount")?.GetComponent<Pello.Platform.UI.Text>() is { Value.Length: > 0 } text)
                        {
                            var values = seen.TryGetValue(counter, out var l) ? l : seen[counter] = new List<int>();
                            int v = int.Parse(text.Value, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);
                            if (values.Count == 0 || values[^1] != v) values.Add(v);
                        }
                }
            }
            Record(LevelCompletePopup.WheelShowSeconds + LevelCompleteWheel.AutoSpinDelay + LevelCompleteWheel.SpinTime + 3f);
            Assert.True(Shown(rig, "BonusSpin"), rig.Host.DumpUi());
            rig.Engine.Find("BonusSpin")!.GetComponent<Pello.Platform.UI.Button>()!.OnClick.Invoke();
            Record(LevelCompleteWheel.SpinTime + 4f);

            foreach ((string counter, List<int> values) in seen)
                Assert.True(values.SequenceEqual(values.Order()), counter + ": " + string.Join(", ", values));
            Assert.Equal(profile._PlayerEconomy[Enums.Currency.CLOVER], seen["CLOVERCounter"][^1]);
            Assert.Equal(profile._PlayerEconomy[Enums.Currency.GOLD_NOTES], seen["GOLD_NOTESCounter"][^1]);
        }
    }
}
