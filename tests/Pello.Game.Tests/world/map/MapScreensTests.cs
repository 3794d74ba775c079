/*
 * Plays the hub map's views inside a headless run of the whole game. Each test gets a game from
 * HubMapTests.Named(), changes the static profile or calls a controller singleton, and then clicks
 * by scene path or invokes a handler. Views open over several frames, so most outcomes are awaited
 * with RunUntil under a time limit, with a dump of the interface as the failure message where that
 * helps. The profile and the singletons are static state that a test shares with its running game.
 */
using Drovi.Touch;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.World;

/// <summary>The hub map's own views, played in the whole game: the bottom bar, the star progress, the speech, the title, the new-theme reveal.</summary>
public class MapScreensTests
{
    [Theory]
    [InlineData("Shop", 0, "Coming soon")]
    [InlineData("Decorate", 0, "Materials needed")] // the decorate stand's lock: 30 clovers
    public void EveryBottomBarButton_AnswersAsItsBuildingWould(string button, int clovers, string title)
    {
        using var game = HubMapTests.Named();
        App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.CLOVER] = clovers;
        // The balance was written straight into the profile, so the buildings are refreshed by
        // hand to judge their locks against it before the click.
        foreach (var b in game.Host.FindAll<MapBuilding>()) b.Refresh();

        Assert.True(game.Host.Click("HubCanvas/MainGroup/MainUI/BottomBar/" + button));

        Assert.True(game.RunUntil(() => Popup(game) is not null, 3f), game.Host.DumpUi());
        Assert.Equal(title, Popup(game)!._Title!.Value);
    }

    [Fact]
    public void TheClosetButton_OpensTheClosetOverTheMap()
    {
        using var game = HubMapTests.Named();

        Assert.True(game.Host.Click("HubCanvas/MainGroup/MainUI/BottomBar/Closet"));

        Assert.True(game.RunUntil(() => ReferenceHolder.Instance!._Closet is { ActiveInHierarchy: true }, 3f), game.Host.DumpUi());
        // A wait of its own: the map object may be switched off later than the closet appears.
        Assert.True(game.RunUntil(() => !game.Host.Find("HubCanvas/Map", includeInactive: true)!.ActiveSelf, 3f));
        Assert.Equal(Enums.GameState.Closet, ReferenceHolder.Instance!._GameState);
        // A popup here would mean the button had answered as a locked or unfinished building does.
        Assert.Null(Popup(game));
    }

    [Fact]
    public void TheMusicButton_OpensTheStudio()
    {
        using var game = HubMapTests.Named();
        Assert.True(game.Host.Click("HubCanvas/MainGroup/MainUI/BottomBar/Music"));

        // The pattern is simply false while the holder or the studio is missing, so the wait can
        // begin before either exists.
        Assert.True(game.RunUntil(() => ReferenceHolder.Instance?._SongSelectAnimation is { SceneObject.ActiveInHierarchy: true }, 3f), game.Host.DumpUi());
        Assert.Null(Popup(game));
    }

    [Fact]
    public void TheDecorateButton_OnceUnlocked_OpensTheDecorationShop()
    {
        using var game = HubMapTests.Named();
        // Exactly the 30 clovers the stand asks for; with 0 the same button answers "Materials
        // needed".
        App.m_PlayerProfile!._PlayerEconomy[Enums.Currency.CLOVER] = 30;
        foreach (var b in game.Host.FindAll<MapBuilding>()) b.Refresh();

        Assert.True(game.Host.Click("HubCanvas/MainGroup/MainUI/BottomBar/Decorate"));

        Assert.True(game.RunUntil(() => game.Host.FindAll<DecorationShopAnimation>().Any(s => s.SceneObject.ActiveInHierarchy), 3f), game.Host.DumpUi());
        Assert.Null(Popup(game));
    }

    /// <summary>
    /// The next locked theme costs 10 stars. A balance of 4 fills 4 / 10 = 0.4 of the bar; 14 is
    /// capped at the cost and shows 10 / 10 with a full bar.
    /// </summary>
    [Theory]
    [InlineData(4, false, "4 / 10", 0.4f, "Collect stars to open the Greenhouse")]
    [InlineData(14, false, "10 / 10", 1f, "Collect stars to open the Greenhouse")] // the unlock still pending: never more than the cost
    [InlineData(7, true, "7", 0f, null)] // nothing left to unlock: the count alone
    public void TheStarProgress_FollowsTheBalance_TowardsTheNextLockedTheme(int stars, bool allOpen, string counter, float fill, string? goal)
    {
        using var game = HubMapTests.Named();
        if (allOpen)
            foreach (var scene in WorldBackgrounds.WithBackground) App.m_PlayerProfile!._UnlockedWorldScenes.TryAdd(scene, true);

        // Goes through the economy function, not the dictionary, and the single step after it is
        // all the time the view gets to follow.
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.STARS, stars); // a change the view follows
        game.Host.Step();

        MapActivityUI view = MapActivityUI.Instance!;
        Assert.Equal(counter, view._StarCounter!.Value);
        Assert.Equal(fill, view._StarSlider!.FillAmount, 3);
        Assert.Equal(goal is not null, view._NextIcon!.SceneObject.ActiveSelf);
        Assert.Equal(goal is not null, view._ActivityText!.SceneObject.ActiveSelf);
        // The goal's wording is checked only while it is shown; a hidden text may hold anything.
        if (goal is not null) Assert.Equal(goal, view._ActivityText.Value);
    }

    [Fact]
    public void TheMapSpeech_PagesALongText_AndOnlyItsLastPageOffersOkay_WhichRunsTheCallbackOnce()
    {
        using var game = HubMapTests.Named();
        MapSpeech speech = game.Host.FindAll<MapSpeech>(true).Single();
        int done = 0;
        string text = string.Join(" ", Enumerable.Repeat("lovely", 64)); // 447 characters: three pages

        MapController.Instance!.Speech(text, true, () => done++);
        var pages = new List<string> { speech.tmpText!.Value };
        // The next button doubles as the sign that more pages follow, so the loop ends on the last
        // page, where okay takes its place.
        while (speech.nextButton!.SceneObject.ActiveSelf)
        {
            Assert.False(speech.okayButton!.SceneObject.ActiveSelf);
            speech.OnNextButtonClicked();
            pages.Add(speech.tmpText.Value);
        }

        Assert.Equal(3, pages.Count);
        // Joined without a separator: the space at a page break must stay in one of the pages.
        Assert.Equal(text, string.Concat(pages));
        // The blocker is still up on the last page; only okay closes the speech and runs the
        // callback.
        Assert.True(speech.raycastBlocker!.ActiveSelf);
        Assert.True(game.Host.Click("HubCanvas/MapSpeech/Bubble/SpeechOkay"));
        Assert.Equal(1, done);
        Assert.False(speech.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The seconds are how long the interface stays away, checked 0.2 s to either side: for the
    /// Treehouse it is still hidden at 2.8 s and back at 3.2 s.
    /// </summary>
    [Theory]
    [InlineData(Enums.WorldScene.Garden, 0.5f)]
    [InlineData(Enums.WorldScene.Treehouse, 3f)]
    public void AThemesFirstVisit_ShowsItsTitle_WithTheInterfaceAway_OnceOnly(Enums.WorldScene scene, float seconds)
    {
        using var game = HubMapTests.Named();
        // An entry holding false makes the theme unlocked with its first visit still to come,
        // which is what CheckSceneTitle looks for.
        App.m_PlayerProfile!._UnlockedWorldScenes[scene] = false;
        ReferenceHolder.Instance!._CurrentWorldScene = scene;

        MapController.Instance!.CheckSceneTitle();
        game.Host.Step(3);

        Text title = game.Host.Find("HubCanvas/Homepage/SceneTitle/Title")!.GetComponent<Text>()!;
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("pellos_" + scene.ToString().ToLowerInvariant()), title.Value);
        // The visit is recorded as soon as the title shows, not when it ends, so the second check
        // further down finds nothing to do.
        Assert.True(ProfileFunctions.IsWorldSceneTutorial(scene));
        game.Host.StepSeconds(seconds - 0.2f);
        Assert.False(ReferenceHolder.Instance.MainUIShown);
        game.Host.StepSeconds(0.4f);
        Assert.True(ReferenceHolder.Instance.MainUIShown);
        // The letters go first; the ribbon is faded out before the banner's object goes, never left empty on screen.
        SceneObject ribbon = game.Host.Find("HubCanvas/Homepage/SceneTitle")!;
        Assert.True(game.RunUntil(() => title.Value.Length == 0, 6f));
        game.Host.StepSeconds(SceneTitle.OutDelay + 0.05f);
        Assert.NotNull(game.Host.Find("SceneTitle"));
        Assert.True(ribbon.GetComponent<CanvasGroup>() is { Alpha: < 0.01f });
        // The object is removed only after the fade, so the wait is for the search to come back
        // empty.
        Assert.True(game.RunUntil(() => game.Host.Find("SceneTitle") is null, 6f));

        MapController.Instance.CheckSceneTitle();
        game.Host.Step(3);
        Assert.Null(game.Host.Find("SceneTitle"));
        Assert.True(ReferenceHolder.Instance.MainUIShown);
    }

    [Fact]
    public void StarsThatOpenTheGreenhouse_AreRevealedOnTheNextVisit_AndItsButtonTakesThePlayerThere()
    {
        using var game = HubMapTests.Named();
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.STARS, 12); // queues the Greenhouse (10 stars)

        SceneObject map = game.Host.Find("HubCanvas/Map")!;
        map.SetActive(false);
        // Switching the map off and on stands for leaving and coming back, which is when a queued
        // theme is revealed.
        map.SetActive(true);

        GotThemeAnimation? reveal = null;
        // The predicate also stores what it finds, so the reveal is at hand once the wait
        // succeeds.
        Assert.True(game.RunUntil(() => (reveal = game.Host.Engine.FindObjectByType<GotThemeAnimation>()) is not null, 3f), game.Host.DumpUi());
        // The click is invoked directly and inactive buttons are included, so the test need not
        // wait until the button is on screen.
        reveal!.SceneObject.GetComponentInChildren<Button>(includeInactive: true)!.OnClick.Invoke();
        Assert.True(game.RunUntil(() => BackgroundHolder.Instance!.ShownScene == Enums.WorldScene.Greenhouse && game.Host.Find("SceneTitle") is not null, 6f));
        // The Greenhouse has been paid for by now: 12 - 10 = 2.
        Assert.Equal(2, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
    }

    /// <summary>
    /// Gives the first popup visible in the scene, or null, which the tests read as "no popup
    /// answered".
    /// </summary>
    private static GenericPopup? Popup(HeadlessGame game) =>
        game.Host.FindAll<GenericPopup>().FirstOrDefault(p => p.SceneObject.ActiveInHierarchy);

}
