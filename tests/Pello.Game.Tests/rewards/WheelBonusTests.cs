/*
 * Follows two wheel bonus offers for one profile, the first free and the second paid for with an
 * ad. Both panels are built in the scene callback, but the second stays off until the first is
 * claimed, so it comes up as a later offer. A scripted ad source lets the test hold the ad between
 * load and payment and look at the timer in between.
 */
using Pello.Game.Tests.GameServices.Ads;
using Pello.Game.Tests.Runtime;
using Pello.Platform.UI;
using Services.Ads;
using Services.Analytics;

namespace Pello.Game.Tests.Rewards;

public class WheelBonusTests
{
    [Fact]
    public void TheFirstBonusIsFreeForTwoMinutesAndLaterOnesCostAnAdForTen()
    {
        var source = new ScriptedAdSource();
        var analytics = new InMemoryAnalyticsBackend();
        PlayerProfile? profile = null;
        var offers = new List<WheelBonus>();
        using var rig = new RuntimeHost(scene =>
        {
            Analytics.Backend = analytics;
            AppServices.HasVerifiedConnection = () => true;
            AdManager.Source = source;
            profile = App.m_PlayerProfile = new PlayerProfile();
            var canvas = Ui.CreateCanvas(scene, "Canvas").SceneObject;
            for (int i = 0; i < 2; i++)
            {
                var panel = Ui.CreateChild(canvas, "WheelBonus" + i).SceneObject;
                var bonus = panel.AddComponent<WheelBonus>();
                bonus._Close = Ui.CreateChild(panel, "Close").SceneObject;
                bonus._RVText = Ui.CreateChild(panel, "RV").SceneObject.AddComponent<Text>();
                offers.Add(bonus);
            }
            offers[1].SceneObject.SetActive(false);
        });
        rig.Host.Step();
        DateTime now = GameClock.Now;

        // The free offer shows no close button, while the paid one below does.
        Assert.False(offers[0]._Close!.ActiveSelf);
        offers[0].Claim();
        Assert.Equal(now.AddMinutes(2), profile!._WheelBonusTimer);
        Assert.Equal(0, source.Loads);
        Assert.False(offers[0].SceneObject.ActiveSelf);

        offers[1].SceneObject.SetActive(true);
        rig.Host.Step();
        Assert.True(offers[1]._Close!.ActiveSelf);
        Assert.EndsWith(" <sprite=3>", offers[1]._RVText!.Value);
        offers[1].Claim();
        // Claiming the paid offer only starts the ad. The timer keeps its two minutes until the ad
        // has loaded and paid.
        Assert.Equal(now.AddMinutes(2), profile._WheelBonusTimer);
        source.FinishLoad();
        ScriptedAdSource.Pay();

        // The ten minutes count from the moment of payment and replace what was left. They are not
        // added to the first two.
        Assert.Equal(GameClock.Now.AddMinutes(10), profile._WheelBonusTimer);
        Assert.Equal(["free", "rv"], analytics.Events.Where(e => e.Name == "wheel_bonus_activated").Select(e => e.Parameters["type"]));
        Assert.Equal(2, profile._SeenWheelBonusPopup);
        Assert.True(profile.wheelBonusActivateInSession);
    }
}
