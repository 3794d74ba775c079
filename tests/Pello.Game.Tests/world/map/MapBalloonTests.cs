/*
 * Covers the hub map's balloons: the rules for launching one, its flight, and what a tap on the
 * free or the rewarded kind pays. Each test starts from HubMapTests.Named. The launch rules go
 * through MapBalloons.TryLaunch, while the other tests use Launch to switch a balloon on directly.
 * Payment is followed through the MapBalloonsOpened statistic, the currency balance and the
 * ordinary box's count.
 */
using Drovi.Touch;
using Pello.Game.Tests.GameServices.Ads;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.UI;
using Services.Ads;

namespace Pello.Game.Tests.World;

/// <summary>The map's balloons on the hub: when one flies, what it shows and what a tap pays.</summary>
public class MapBalloonTests
{
    [Fact]
    public void ABalloonFlies_FromFiveWins_OncePerVisit_AtMostOnceInFiveMinutes()
    {
        using var game = HubMapTests.Named();
        MapBalloons sky = MapController.Instance!._Balloons!;
        SetWins(4);
        // The argument is a time in seconds. Four wins are one short, so this refusal must not
        // start the five-minute wait, as the same time succeeds after the fifth win.
        Assert.False(sky.TryLaunch(1000));

        SetWins(5);
        Assert.True(sky.TryLaunch(1000));
        MapBalloon flying = sky.Flying!;
        // 400 seconds after the launch the wait is over, so only the balloon still flying can be
        // the reason for refusing.
        Assert.False(sky.TryLaunch(1400)); // one in the sky already
        flying.SceneObject.SetActive(false);
        // The wait runs from the launch at 1000: 299 seconds is too early and 300 is enough. The
        // refused try at 1400 did not move it.
        Assert.False(sky.TryLaunch(1299));
        Assert.True(sky.TryLaunch(1300));
    }

    [Fact]
    public void AFreeBalloon_CrossesTheWholeMap_AndSwitchesItselfOff()
    {
        using var game = HubMapTests.Named();
        MapBalloon balloon = Launch(game, MapBalloon.BalloonType.Free);
        float width = game.Host.Find("HubCanvas/Map")!.GetComponent<RectTransform>()!.Rect.Size.X;

        // The flight starts left of the map and ends more than 100 units past its right edge, so
        // the balloon is seen crossing all of it.
        Assert.True(balloon.FlightStart.X < 0 && balloon.FlightEnd.X > width + 100);
        Assert.InRange(balloon.FlightEnd.Y - balloon.FlightStart.Y, 20f, 50f);
        Assert.True(balloon._Shadow!.SceneObject.ActiveSelf);
        game.Host.StepSeconds(balloon.FlightSeconds + 0.2f);
        Assert.False(balloon.SceneObject.ActiveSelf);
        Assert.False(balloon._Shadow.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(40, 40, Enums.Currency.GOLD_NOTES, "balloon_gold")] // a tie pays gold notes
    [InlineData(10, 40, Enums.Currency.CLOVER, "balloon_clover")]
    [InlineData(40, 10, Enums.Currency.GOLD_NOTES, "balloon_gold")]
    public void AFreeBalloon_PaysFiftyOfTheScarcerCurrency_ButNotForATapEndingADrag(int clovers, int gold, Enums.Currency paid, string sprite)
    {
        using var game = HubMapTests.Named();
        // The balances are set before the launch because the balloon's sprite and reward are
        // already decided when it is first looked at.
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, clovers);
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.GOLD_NOTES, gold);
        MapBalloon balloon = Launch(game, MapBalloon.BalloonType.Free);
        Assert.EndsWith(sprite, balloon.GetComponent<Image>()!.Sprite);
        Assert.Equal(paid, balloon.rewardType);

        // A tap that ends a drag must leave the balloon up and uncounted, so that the real tap
        // afterwards still pays.
        DroviDragCamera.Instance!.isDragging = true;
        balloon.OnPointerClick(null!);
        Assert.True(balloon.SceneObject.ActiveSelf);
        Assert.Equal(0, Opened());

        DroviDragCamera.Instance.isDragging = false;
        // Taken before the tap. The balloon vanishes and is counted at once, but the currency only
        // arrives when the reveal is opened.
        int before = EconomyFunctionsLocal.GetCurrency(paid);
        balloon.OnPointerClick(null!);
        Assert.False(balloon.SceneObject.ActiveSelf);
        Assert.Equal(1, Opened());
        // The gift box reveal grants the prize once it is opened.
        Assert.True(game.RunUntil(() => game.Host.FindAll<GotItemGiftbox>().Count > 0, 3f));
        // Clicks the reveal frame after frame until the balance changes. The balance is checked
        // first, so the clicking stops as soon as the prize is in.
        Assert.True(game.RunUntil(() =>
        {
            if (EconomyFunctionsLocal.GetCurrency(paid) != before) return true;
            foreach (var box in game.Host.FindAll<GotItemGiftbox>()) game.Host.Click(box.SceneObject.Name);
            return false;
        }, 10f));
        Assert.Equal(before + MapBalloon.FreeAmount, EconomyFunctionsLocal.GetCurrency(paid));
    }

    [Fact]
    public void ARewardedBalloon_PaysNothingForADismissedAd_AndOpensAnOrdinaryBoxForAWatchedOne()
    {
        using var game = HubMapTests.Named();
        var ads = new ScriptedAdSource();
        AdManager.Source = ads;
        AppServices.HasVerifiedConnection = () => true;
        MapBalloon balloon = Launch(game, MapBalloon.BalloonType.Rewarded);
        int boxes = App.m_PlayerProfile!._OrdinaryBox.Opened;

        balloon.OnPointerClick(null!);
        ads.FinishLoad();
        game.Host.Step(3);
        // Stepping a whole flight's length would normally carry the balloon off the map and switch
        // it off.
        game.Host.StepSeconds(balloon.FlightSeconds); // the flight waits while the ad shows
        Assert.True(balloon.SceneObject.ActiveSelf);
        // Closing without Pay is a dismissed ad. The balloon stays and can be tapped again, which
        // the second half relies on.
        ScriptedAdSource.Close();
        game.Host.StepSeconds(1f);
        Assert.True(balloon.SceneObject.ActiveSelf);
        Assert.Equal(0, Opened());

        balloon.OnPointerClick(null!);
        ads.FinishLoad();
        game.Host.Step(3);
        // The reward comes before the close, as for an ad watched to its end.
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();
        game.Host.Step(3);
        Assert.False(balloon.SceneObject.ActiveSelf);
        Assert.Equal(1, Opened());
        Assert.Equal(boxes + 1, App.m_PlayerProfile._OrdinaryBox.Opened);
        // Both taps showed an ad under the same placement, the dismissed one included.
        Assert.Equal(["REWARDED_DECO_GIFTBOX", "REWARDED_DECO_GIFTBOX"], ads.Shown);
    }

    private static MapBalloon Launch(HeadlessGame game, MapBalloon.BalloonType type)
    {
        // Skips TryLaunch, so neither the wins nor the wait matter here. Single also requires
        // exactly one balloon of each type asked for.
        MapBalloon balloon = MapController.Instance!._Balloons!.balloons.Single(b => b.balloonType == type);
        balloon.SceneObject.SetActive(true);
        game.Host.Step(2);
        return balloon;
    }

    /// <summary>
    /// The statistic is changed by an increment, so the difference to the current value is added:
    /// going from 4 to 5 adds 1.
    /// </summary>
    private static void SetWins(int wins) =>
        App.m_PlayerProfile!._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins - App.m_PlayerProfile._GameTracker.GetStatValue(StatType.GamesWonTotal));

    private static int Opened() => App.m_PlayerProfile!._GameTracker.GetStatValue(StatType.MapBalloonsOpened);
}
