/*
 * Tests the fifty-win target in its three displays: the popup with the claim, the badge with a
 * slider, and the plain counter. Rig sets up a profile with a given number of wins and replaces
 * the static hooks of StreakManager, so a test decides whether the album is owned and records
 * grants without touching real songs. Show then puts a built view under the canvas and runs one
 * step, after which the test reads the texts and, for the animated views, steps time forward.
 */
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello.Game.Tests.Rewards;

public class WinTargetPanelTests
{
    private sealed class Rig : IDisposable
    {
        public readonly RuntimeHost Runtime;
        public readonly InMemoryAnalyticsBackend Analytics = new();
        public readonly List<Enums.SongSets> Granted = new();
        public PlayerProfile Profile = null!;
        public SceneObject Canvas = null!;

        public Rig(int wins, bool albumOwned)
        {
            Runtime = new RuntimeHost(scene =>
            {
                // The full name is needed because Rig has a field called Analytics, which hides
                // the static class of the same name.
                Services.Analytics.Analytics.Backend = Analytics;
                Profile = App.m_PlayerProfile = new PlayerProfile();
                Profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
                Canvas = Ui.CreateCanvas(scene, "Canvas").SceneObject;
            });
            // The ownership answer is fixed for the whole test and the grant only fills a list, so
            // granting an album does not make it owned here.
            StreakManager.AllSongsInSetOwned = _ => albumOwned;
            StreakManager.GrantAlbum = Granted.Add;
            LocalizationManager.Instance.localizedText = new Dictionary<string, string>
            {
                ["album_radiant_horizons"] = "Radiant Horizons",
                ["generic_soundtrack"] = "Soundtrack",
                ["streak_games_a_day_unlock"] = "Win {0} for {1}",
                ["streak_basic_level_complete"] = "Win {0}",
                ["streak_games_a_day"] = "Win {0} games",
            };
        }

        public T Show<T>(SceneObject made) where T : Component
        {
            // The view is switched off while it is moved, so that it activates under the canvas
            // and not before. The step then lets its start-up code run before anything is read.
            made.SetActive(false);
            made.SetParent(Canvas, false);
            made.SetActive(true);
            Runtime.Host.Step();
            // Inactive objects are searched too, because a view may have hidden parts of itself by
            // now.
            return made.GetComponentInChildren<T>(includeInactive: true)!;
        }

        public int Unlocked => Profile._GameTracker.GetStatValue(StatType.StreaksUnlocked);

        public void Dispose() => Runtime.Dispose();
    }

    [Theory]
    [InlineData(49, false, "49 / 50", false)]   // below the target: learn more, the close button, no claim
    [InlineData(50, false, "50 / 50", true)]    // reached: claim only, and the screen is reported
    [InlineData(80, false, "50 / 50", true)]
    public void ThePopupOffersTheClaimOnlyFromTheTargetOn(int wins, bool albumOwned, string streak, bool claim)
    {
        using var rig = new Rig(wins, albumOwned);
        StreakPopup popup = rig.Show<StreakPopup>(StreakPopupTemplate.Build());

        // The title joins the album name and the word for soundtrack, and the same phrase fills
        // {1} of the description, with the target of 50 in {0}.
        Assert.Equal("Radiant Horizons Soundtrack", popup._Title!.Value);
        Assert.Equal("Win 50 for Radiant Horizons Soundtrack", popup._Description!.Value);
        Assert.Equal(streak, popup._StreakText!.Value);
        // The claim button excludes the other two: from 50 wins on, neither the learn-more nor the
        // close button may be left active.
        Assert.Equal((claim, !claim, !claim), (popup._Claim!.ActiveSelf, popup._LearnMore!.ActiveSelf, popup._Close!.ActiveSelf));
        Assert.Equal(claim, rig.Analytics.Events.Any(e => e.Name == "screen_won_streak"));
    }

    [Fact]
    public void ClaimingGrantsTheAlbumOnceAndLeavesNothingToOffer()
    {
        using var rig = new Rig(50, albumOwned: false);
        StreakPopup popup = rig.Show<StreakPopup>(StreakPopupTemplate.Build());

        popup.ClaimPrize();
        Assert.Equal([Enums.SongSets.RadiantHorizons], rig.Granted);
        Assert.Equal(1, rig.Unlocked);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(popup._GotAll!.ActiveSelf);
        Assert.False(popup._Available!.ActiveSelf);
        // The ownership hook still answers false at this point, so it is the raised
        // StreaksUnlocked count that ends the offer.
        Assert.False(StreakManager.IsStreakAvailable());
    }

    [Fact]
    public void AnOwnedAlbumIsSkippedWithoutAClaim()
    {
        using var rig = new Rig(50, albumOwned: true);
        StreakPopup popup = rig.Show<StreakPopup>(StreakPopupTemplate.Build());

        Assert.Empty(rig.Granted);
        // The count went up just by showing the popup: an owned album is passed over, and nothing
        // is granted for it.
        Assert.Equal(1, rig.Unlocked);
        Assert.True(popup._GotAll!.ActiveSelf);
        Assert.False(popup._Title!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "0 / 50", "0 / 50", 0.1f, 0.1f)]      // no wins: the bar still shows a sliver
    [InlineData(49, "48 / 50", "49 / 50", 0.96f, 0.98f)]
    [InlineData(80, "50 / 50", "50 / 50", 1f, 1f)]        // past the target: full from the start
    public void TheBadgeCountsFromTheWinBeforeToThisOne(int wins, string before, string after, float start, float end)
    {
        using var rig = new Rig(wins, albumOwned: false);
        var badge = rig.Show<StreakCounterBasic>(WinTargetBadgeView.Build(rig.Canvas, System.Numerics.Vector2.Zero).SceneObject);

        Assert.Equal("Win 50", badge._Description!.Value);
        // After a single step the badge still shows the win before: for 49 wins 48 / 50 = 0.96,
        // moving to 49 / 50 = 0.98 once the animation has run.
        Assert.Equal(before, badge._CounterText!.Value);
        Assert.Equal(start, badge._StreakSlider!.Value, 3);
        rig.Runtime.Host.StepSeconds(2.2f);
        Assert.Equal(after, badge._CounterText.Value);
        Assert.Equal(end, badge._StreakSlider.Value, 3);
    }

    [Theory]
    [InlineData(49, "48 / 50", "49 / 50")]
    [InlineData(80, "", "")]   // the target is reached: only the line
    public void TheCounterShowsTheNewWinHalfASecondLater(int wins, string before, string after)
    {
        using var rig = new Rig(wins, albumOwned: false);
        var root = new SceneObject("Counter");
        root.AddComponent<RectTransform>();
        // AddComponent on an active object could wake the counter before its fields are set, so
        // the root stays off until Show activates it.
        root.SetActive(false);
        var counter = root.AddComponent<StreakCounter>();
        counter._Counter = Ui.CreateChild(root, "Count").SceneObject.AddComponent<Text>();
        counter._Description = Ui.CreateChild(root, "Desc").SceneObject.AddComponent<Text>();
        counter._Particle = Ui.CreateChild(root, "Particle").SceneObject;
        // The particle starts off so that finding it on later proves the counter lit it. At 80
        // wins there is no new step towards the target, and it stays dark.
        counter._Particle.SetActive(false);
        rig.Show<StreakCounter>(root);

        Assert.Equal("Win 50 games", counter._Description.Value);
        Assert.Equal(before, counter._Counter.Value);
        rig.Runtime.Host.StepSeconds(0.6f);
        Assert.Equal(after, counter._Counter.Value);
        Assert.Equal(wins < 50, counter._Particle.ActiveSelf);
    }
}
