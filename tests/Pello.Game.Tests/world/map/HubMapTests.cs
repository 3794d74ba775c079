/*
 * Runs the whole game headless up to the hub and checks what the map does there: the first
 * arrival, the reveals of newly unlocked buildings, theme switching with its locked card, and taps
 * on a building. Tests change the live profile, trigger the map through MapController,
 * UIController or a click, then step the host until the result appears. The game is reached
 * through statics such as App, MapController.Instance and ReferenceHolder.Instance, so these are
 * read only after the boot. Named supplies a settled hub and also serves the balloon tests.
 */
using Drovi.Touch;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.World;

/// <summary>The whole game on the hub's map: start-up, the world themes, the locked card and the buildings' taps.</summary>
public class HubMapTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayer_OnlineOrOffline_ReachesAHubWithTheWorld_TheInterfaceAndACameraInsideIt(bool offline)
    {
        // The same checks run with and without a connection, so reaching the hub must not depend
        // on being online.
        using var game = new HeadlessGame(offline).Boot();
        Assert.True(game.PlayToHub());

        // The first login hid the interface as it started; the map woke after it and showed it.
        Assert.True(ReferenceHolder.Instance!.MainUIShown);
        Assert.True(game.Host.Find("HubCanvas/Map")!.ActiveInHierarchy);
        Assert.Equal("Background_Garden", Assert.Single(game.Host.FindAll<DecorationTemplate>()).SceneObject.Name);
        DroviDragCamera camera = DroviDragCamera.Instance!;
        // 5.5 is the size the camera falls back to when it finds no Boundary.
        Assert.NotEqual(5.5f, camera.GetCameraSize()); // it has the world's bounds
        // The card is looked up with inactive objects included, because it exists but is switched
        // off.
        Assert.False(game.Host.Find("ThemeLocked", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void RevealingDecorate_MarksItsTutorial_EndsTheFirstRunsBurgerStep_ReportsTheCompletion_AndSaves()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        var analytics = new global::Services.Analytics.InMemoryAnalyticsBackend();
        // Replaced after the boot, so the list holds only what is logged from here on.
        global::Services.Analytics.Analytics.Backend = analytics;
        PlayerProfile profile = App.m_PlayerProfile!;
        // Both flags start cleared, so finding them set later can only be the work of the reveal.
        profile._CloverTutorial = profile._FirstFuteBurgerComplete = false;
        MapController map = MapController.Instance!;
        // Lets any reveal already queued by the arrival play out. Otherwise the wait further down
        // could end on that one instead of the reveal under test.
        Assert.True(game.RunUntil(() => !map.InMapTutorial && map.Queues.NewlyUnlocked.Count == 0, 5f));

        map.AddNewlyUnlocked(new MapTutorials(Enums.MapLocations.Decorate, Enums.TutorialType.NeedsNavigation)); // the interface shows
        map.RunUnlocks();
        // The reveal begins within the call to RunUnlocks, with no frame stepped in between.
        Assert.True(map.InMapTutorial);
        Assert.True(game.RunUntil(() => !map.InMapTutorial, 5f));

        Assert.True(profile._CloverTutorial);
        Assert.True(profile._FirstFuteBurgerComplete);
        Assert.Contains(analytics.Events, e => e.Name == "burger_tutorial_complete");
        // The hand and the play button may be absent; the defaults make an absent one pass, so
        // only a hand still showing or a button still hidden fails.
        Assert.False(map._BurgerHand?.ActiveSelf ?? false);
        Assert.True(map._PlayGames?.ActiveSelf ?? true);
        var completion = Assert.Single(game.Services.Attribution.Events,
            e => e.Name == "af_tutorial_completion" && e.Parameters["af_content"] == "Decorate");
        Assert.Equal(("true", "Decorate_tutorial"), (completion.Parameters["af_success"], completion.Parameters["af_tutorial_id"]));
        // Saved at once, before any timed save: the stored profile has both flags.
        string saved = game.Services.SaveStore.Load([App.ProfileKey])[App.ProfileKey];
        Assert.Contains("\"_CloverTutorial\":true", saved);
        Assert.Contains("\"_FirstFuteBurgerComplete\":true", saved);
    }

    [Theory]
    [InlineData(Enums.MapLocations.Closet, false)] // no lock: the closet's own onboarding ends its invitation
    [InlineData(Enums.MapLocations.Studio, true)]
    [InlineData(Enums.MapLocations.Library, true)]
    public void ARevealSetsItsLocationsFlag_ButTheClosetsSetsNone(Enums.MapLocations location, bool flagged)
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        PlayerProfile profile = App.m_PlayerProfile!;
        (profile._GoldNoteTut, profile._StudioTut, profile._LibraryTut) = (false, false, false);
        MapController map = MapController.Instance!;
        // As above, earlier reveals have to finish before this one is queued, or the wait for its
        // end would be ambiguous.
        Assert.True(game.RunUntil(() => !map.InMapTutorial && map.Queues.NewlyUnlocked.Count == 0, 5f));

        map.AddNewlyUnlocked(new MapTutorials(location, Enums.TutorialType.NeedsNavigation));
        map.RunUnlocks();
        Assert.True(game.RunUntil(() => !map.InMapTutorial, 5f));

        // Picks the flag that belongs to the location. For the closet this is _GoldNoteTut, which
        // must stay false after its reveal.
        bool flag = location switch
        {
            Enums.MapLocations.Closet => profile._GoldNoteTut,
            Enums.MapLocations.Studio => profile._StudioTut,
            _ => profile._LibraryTut,
        };
        Assert.Equal(flagged, flag);
        // The completion event goes with the flag: a location that sets none must not report one
        // either.
        Assert.Equal(flagged, game.Services.Attribution.Events.Any(e => e.Name == "af_tutorial_completion" && e.Parameters["af_content"] == location.ToString()));
    }

    [Fact]
    public void ThemeSwitchesInOneFrame_LeaveOneBackground_AndTheKitchenShowsTheOpenGarden()
    {
        using var game = Named();
        // Opened so that the first of the two switches leads to a theme the player may enter.
        App.m_PlayerProfile!._UnlockedWorldScenes[Enums.WorldScene.Treehouse] = true;

        UIController.GotoDecorationScene(Enums.WorldScene.Treehouse, null, false);
        // Asked for before a single frame has passed. The later request has to win, and Single
        // below fails if the treehouse's background is left beside the garden's.
        UIController.GotoDecorationScene(Enums.WorldScene.Kitchen, null, false);
        game.Host.Step(5);

        Assert.Equal("Background_Garden", Assert.Single(game.Host.FindAll<DecorationTemplate>()).SceneObject.Name);
        Assert.False(game.Host.Find("ThemeLocked", includeInactive: true)!.ActiveSelf);
        Assert.Same(DecorationTemplate.inst, game.Host.FindAll<DecorationTemplate>()[0]);
    }

    [Theory]
    [InlineData(4, "6")]
    [InlineData(14, "0")] // more stars than the cost, while the unlock is still pending
    public void ALockedTheme_ShowsItsCard_WithTheStarsStillMissing_NeverBelowNone(int stars, string missing)
    {
        using var game = Named();
        // The rows imply a cost of 10 stars: 4 leaves 6 to collect, while 14 would give -4 and has
        // to be shown as 0.
        App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.STARS] = stars;

        UIController.GotoDecorationScene(Enums.WorldScene.Greenhouse, null, false);
        game.Host.Step(5);

        Assert.True(game.Host.Find("ThemeLocked")!.ActiveInHierarchy);
        Assert.Equal($"Collect {missing} more stars to unlock this theme.", game.Host.Find("HubCanvas/ThemeLocked/Card/Desc")!.GetComponent<Text>()!.Value);
        Assert.Equal("Pello's Greenhouse", game.Host.Find("HubCanvas/ThemeLocked/Card/Name")!.GetComponent<Text>()!.Value);

        // Its button goes back to the last open theme.
        Assert.True(game.Host.Click("HubCanvas/ThemeLocked/Card/Back"));
        // Find without includeInactive gives null once the card is switched off, so this waits for
        // the garden to be back and the card gone. The message reports the state if the six
        // seconds run out.
        Assert.True(game.RunUntil(() => game.Host.Find("Background_Garden") is not null && game.Host.Find("ThemeLocked") is null, 6f),
            $"{game.Host.Find("Background_Garden")} {game.Host.Find("ThemeLocked")} {ReferenceHolder.Instance!._PreviousWorldScene} {BackgroundHolder.Instance!.ShownScene}");
    }

    [Fact]
    public void EachThemeSetUp_LogsItsScreen_LockedOrOpen()
    {
        using var game = Named();
        var analytics = new global::Services.Analytics.InMemoryAnalyticsBackend();
        // Swapped in after Named, so the garden's set-up during arrival is not counted and the
        // list starts with the greenhouse.
        global::Services.Analytics.Analytics.Backend = analytics;

        UIController.GotoDecorationScene(Enums.WorldScene.Greenhouse, null, false);
        game.Host.Step(5);
        Assert.True(game.Host.Click("HubCanvas/ThemeLocked/Card/Back"));
        Assert.True(game.RunUntil(() => game.Host.Find("Background_Garden") is not null && game.Host.Find("ThemeLocked") is null, 6f));

        var screens = analytics.Events.Where(e => e.Name.StartsWith("screen_decoration_scene", StringComparison.Ordinal))
            .Select(e => $"{e.Name} {e.Parameters["scene"]}");
        // Order matters: the locked greenhouse is logged first, then the garden that the card's
        // button returns to.
        Assert.Equal(["screen_decoration_scene_locked greenhouse", "screen_decoration_scene garden"], screens);
    }

    [Fact]
    public void TheSchool_OpensTheWordGames_ButNotWhenThePressEndsADrag()
    {
        using var game = Named();
        DroviDragCamera camera = DroviDragCamera.Instance!;

        // Stands in for a press that ends a drag. The click still reaches the building, but must
        // not open anything in the frames that follow.
        camera.isDragging = true;
        Assert.True(game.Host.Click("Building_School"));
        game.Host.Step(10);
        Assert.Null(ReferenceHolder.Instance!.gameSelector);

        camera.isDragging = false;
        Assert.True(game.Host.Click("Building_School"));
        // The selector does not have to appear in the frame of the click, so it is given up to
        // three seconds.
        Assert.True(game.RunUntil(() => ReferenceHolder.Instance!.gameSelector is not null, 3f));
        Assert.Equal(Enums.GameCategories.WordGames, GameSelector._Category);
    }

    // A player with a name, past the first run, back on the map so its opening runs for them.
    internal static HeadlessGame Named()
    {
        var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        SceneObject map = game.Host.Find("HubCanvas/Map")!;
        // Switching the map off and on makes its opening run again, this time with the player's
        // name already set.
        map.SetActive(false);
        map.SetActive(true);
        game.Host.Step(5);
        // A reveal that the coming back queued plays first.
        Assert.True(game.RunUntil(() => MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 5f));
        // A few more frames after the last reveal, so that callers start from a map at rest.
        game.Host.Step(5);
        return game;
    }
}
