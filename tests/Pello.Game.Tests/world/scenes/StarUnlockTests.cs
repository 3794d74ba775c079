/*
 * Checks how stars turn into unlocked themes, from the pending queue to the figures shown on
 * screen. A star gain, or the start of the hub, queues each theme the balance covers, and
 * ProcessPendingUnlocks then spends the stars in order and leaves queued what it can no longer pay
 * for. Most cases use a small catalogue with chosen prices, while the returning-player case boots
 * the headless game twice on one save folder. The remaining cases cover the cost and progress
 * figures and the choice of background.
 */
using static Enums.WorldScene;

namespace Pello.Game.Tests.World;

public class StarUnlockTests
{
    private sealed class Rig : IDisposable
    {
        public readonly WorldRig World = new();
        public readonly DecorationSceneManager Catalogue;

        /// <summary>
        /// The stars are set before any unlocker exists, so a test that calls Unlocker() afterwards
        /// also checks that a balance already held is queued. Kitchen costs just 1 here, so that
        /// price alone can never be what keeps it locked.
        /// </summary>
        public Rig(int greenhouse, int treehouse, int stars)
        {
            World.Profile._UnlockedWorldScenes[Garden] = true;
            World.SetCurrency(Enums.Currency.STARS, stars);
            Catalogue = World.Toolkit.Add<DecorationSceneManager>("Catalogue", c => c.decorationScenes =
            [
                new DecorationScene { Id = "g", scene = Garden, starCost = 0 },
                new DecorationScene { Id = "gh", scene = Greenhouse, starCost = greenhouse },
                new DecorationScene { Id = "th", scene = Treehouse, starCost = treehouse },
                new DecorationScene { Id = "k", scene = Kitchen, starCost = 1 },
            ]);
        }

        public DecorationSceneUnlocker Unlocker() => World.Toolkit.Add<DecorationSceneUnlocker>("Unlocker", u => u.Catalogue = Catalogue);

        public void Dispose() => World.Dispose();
    }

    [Theory]
    // Each theme is queued against the whole balance; the queue is spent in order, re-reading the balance each time.
    [InlineData(10, 10, 10, "Greenhouse", 0, "Treehouse")]
    [InlineData(10, 20, 25, "Greenhouse", 15, "Treehouse")]
    [InlineData(10, 20, 30, "Greenhouse,Treehouse", 0, "")]
    [InlineData(10, 20, 9, "", 9, "")]
    public void Stars_queue_the_themes_they_cover_and_the_map_spends_them_in_order(int greenhouse, int treehouse, int stars,
        string unlocked, int left, string stillQueued)
    {
        using var rig = new Rig(greenhouse, treehouse, stars);
        var unlocker = rig.Unlocker();

        // With prices 10 and 20 and 25 stars, both themes are queued because each fits the full
        // 25. Greenhouse then takes 10, and the 15 left do not cover Treehouse, which stays queued
        // with nothing spent on it.
        var result = unlocker.ProcessPendingUnlocks();

        Assert.Equal(unlocked, string.Join(",", result));
        Assert.Equal(left, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
        Assert.Equal(stillQueued, string.Join(",", unlocker.GetPendingUnlocks().Select(p => p.Scene)));
        foreach (var scene in result) Assert.False(rig.World.Profile._UnlockedWorldScenes[scene]); // the title still to show
    }

    [Fact]
    public void A_later_star_gain_queues_no_second_entry_Kitchen_never_and_Greenhouse_asks_for_its_map_reveal()
    {
        using var rig = new Rig(10, 20, 0);
        var reveals = new List<MapTutorials>();
        int hidden = 0, paused = 0;
        DecorationSceneUnlocker.AddNewlyUnlocked = reveals.Add;
        DecorationSceneUnlocker.CloseMainUI = () => hidden++;
        DecorationSceneUnlocker.PauseActivityQueue = () => paused++;
        var unlocker = rig.Unlocker();

        // 12 stars cover only Greenhouse at 10. The next gain brings 112, which covers Treehouse
        // too while Greenhouse is still waiting, so a second Greenhouse entry would show up here.
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.STARS, 12);
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.STARS, 100);
        Assert.Equal("Greenhouse,Treehouse", string.Join(",", unlocker.GetPendingUnlocks().Select(p => p.Scene)));

        unlocker.ProcessPendingUnlocks();
        // Both themes are paid for in this call, yet only Greenhouse asks for a reveal, and the
        // main UI is hidden and the activity queue paused once.
        Assert.Equal([new MapTutorials(Enums.MapLocations.Map, Enums.TutorialType.NeedsNavigation)], reveals);
        Assert.Equal((1, 1), (hidden, paused));
        // 82 stars remain after paying 30, far more than Kitchen's price of 1, and it still stays
        // locked.
        Assert.False(ProfileFunctions.IsWorldSceneUnlocked(Kitchen));
        // The next theme is already Kitchen, so the two themes just paid for count as unlocked
        // here.
        Assert.Equal("k", rig.Catalogue.GetNextNotUnlockedScene()?.Id);
    }

    [Fact]
    public void A_returning_player_saved_with_the_stars_for_a_theme_finds_it_queued_when_the_hub_starts()
    {
        string folder = Directory.CreateTempSubdirectory("pello-stars-").FullName;
        try
        {
            // The inner using ends the first game before the second one opens the same folder.
            using (var first = new Pello.Game.Tests.Startup.Game.HeadlessGame(offline: true, folder: folder).Boot())
            {
                Assert.True(first.PlayToHubAs("Mo"));
                // Written straight into the economy and not through IncrementPlayerCurrency, so
                // the second start has to find the theme from the saved balance.
                App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.STARS] = 15; // the greenhouse costs 10
                first.Quit();
            }
            using var again = new Pello.Game.Tests.Startup.Game.HeadlessGame(offline: true, folder: folder).Boot();
            Assert.True(again.PlayToHub());
            Assert.True(again.RunUntil(() => BackgroundHolder.Instance?.BackgroundsReady == true, 5f));

            // The hub may already have spent the queue by the time this is read, so Greenhouse
            // counts as found whether it is still pending or already unlocked.
            Assert.Contains(Greenhouse, DecorationSceneUnlocker.Instance!.GetPendingUnlocks().Select(p => p.Scene)
                .Concat(ProfileFunctions.IsWorldSceneUnlocked(Greenhouse) ? [Greenhouse] : []));
        }
        finally
        {
            Pello.Game.Tests.Startup.Game.HeadlessGame.DeleteFolder(folder);
        }
    }

    [Theory]
    // On Treehouse with Greenhouse locked, the cost counts both; a balance past the cost shows 0 missing, never less.
    [InlineData(false, Treehouse, 12, 30, 18, "12/30")]
    [InlineData(false, Treehouse, 45, 30, 0, "45/30")]
    [InlineData(true, Treehouse, 5, 20, 15, "5/20")]
    public void The_locked_screen_counts_the_stars_still_missing_along_the_order(bool greenhouseOpen, Enums.WorldScene scene, int stars,
        int cost, int missing, string value)
    {
        using var rig = new Rig(10, 20, stars);
        if (greenhouseOpen) rig.World.Profile._UnlockedWorldScenes[Greenhouse] = true;

        // With Greenhouse locked, Treehouse costs 10 + 20 = 30, so 12 stars leave 18 missing. Once
        // Greenhouse is open only Treehouse's own 20 counts, and 5 stars leave 15.
        var figures = ThemeLockedFigures.For(rig.Catalogue, scene);

        Assert.Equal(cost, figures.Cost);
        Assert.Equal(missing, figures.StarsMissing);
        Assert.Equal(value, figures.StarValueText);
        // 45 stars against 30 would give 1.5 as a plain ratio, so the slider value has to be
        // capped.
        Assert.InRange(figures.SliderValue, 0f, 1f);
    }

    [Fact]
    public void With_every_theme_open_nothing_is_next_and_nothing_costs()
    {
        using var rig = new Rig(10, 20, 3);
        foreach (var scene in DecorationSceneManager.UnlockOrder) rig.World.Profile._UnlockedWorldScenes[scene] = true;

        Assert.Null(rig.Catalogue.GetNextNotUnlockedScene());
        Assert.Equal(0, rig.Catalogue.GetStarCostForScene(Treehouse));
        // With no next theme the figures still show the star count, with an empty bar and no
        // counter.
        Assert.Equal(new StarProgressFigures("3", 0f, null), StarProgressFigures.For(null, 3));
        // The counter stops at the price: 14 stars against a cost of 10 read as 10 / 10.
        Assert.Equal("10 / 10", StarProgressFigures.For(rig.Catalogue.FindDecorationScene(Greenhouse), 14).Counter);
    }

    [Theory]
    [InlineData(Garden, Garden)]
    [InlineData(Treehouse, Treehouse)]
    [InlineData(Kitchen, Garden)]
    [InlineData(None, Garden)]
    public void Kitchen_and_no_theme_show_the_garden_background(Enums.WorldScene scene, Enums.WorldScene shown) =>
        Assert.Equal(shown, WorldBackgrounds.BackgroundOf(scene));
}
