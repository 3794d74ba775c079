/*
 * Plays the cozy corner in a fully booted game, from the map through the card screen into a moment
 * and back out. A shared opening helper boots the game, prepares the profile and taps the
 * building; the tests then check card layout, card state, and what the hub hides and restores
 * around a moment. Further helpers win the mochi moment from its card and read the counters a win
 * raises. Nearly every step starts something that finishes some frames later, so the tests step
 * the host until a condition holds, within a time limit, before they assert.
 */
using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>The map's cozy corner: its screen of cards, in the whole game, for a player past the first-run chain.</summary>
public sealed class CozyMomentsScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read from the instance at each use, so it is valid only once the game has reached the hub.
    /// </summary>
    private ReferenceHolder Hub => ReferenceHolder.Instance!;

    private SceneObject OpenScreen(float width, float height, Action<PlayerProfile>? setUp = null) => OpenScreen(_game, width, height, setUp);

    /// <summary>The booted game's player, named and past the first-run chain, taps the map's cozy corner; its screen of cards.</summary>
    internal static SceneObject OpenScreen(HeadlessGame game, float width, float height, Action<PlayerProfile>? setUp = null)
    {
        // A function instead of a variable, because the hub is looked up anew on each call and
        // this method starts before the game has booted.
        ReferenceHolder Hub() => ReferenceHolder.Instance!;
        // Set before the boot, so the whole UI is laid out for this window from the start.
        game.Host.Renderer.ScreenSize = new Vector2(width, height);
        game.Boot();
        Assert.True(game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        // The name and the finished first run must be in place before the game goes on to the hub,
        // or the player would be led through the first-run steps instead of to an open map.
        profile._User.Username = "Mo";
        (profile._FirstFuteComplete, profile._FirstFuteIndex) = (true, -1);
        // Runs after the defaults above, so a test can override them, and before the hub is built,
        // so the cards see its changes when they are made.
        setUp?.Invoke(profile);
        Assert.True(game.PlayToHub());
        Hub().OpenMainUIInstant();
        // The UI dump is the failure message. It is taken after the wait has ended, so it shows
        // the state in which the wait gave up.
        Assert.True(game.RunUntil(() => game.Host.Find("Building_Cozy") is not null, 5f), game.Host.DumpUi());
        game.Host.Step(10);
        // The map's cozy corner, tapped (where it sits depends on the map's camera).
        game.Host.Find("Building_Cozy")!.GetComponent<MapCozy>()!.OnPointerClick(new Pello.Platform.Core.PointerEventData());
        // Both conditions matter: the screen can exist while the fade still covers it.
        Assert.True(game.RunUntil(() => game.Host.Find("CozyMoments") is not null && game.Host.Find("FadeCanvas") is null, 5f), game.Host.DumpUi());
        game.Host.Step(3); // the row fits itself after layout
        Assert.Equal(Enums.GameState.GameSelector, Hub()._GameState);
        Assert.False(Hub()._Map!.ActiveSelf);
        return game.Host.Find("CozyMoments")!;
    }

    /// <summary>Where an element shows on screen, through its canvas's camera.</summary>
    internal static (Vector2 Min, Vector2 Max) ScreenRect(RectTransform rect)
    {
        // The canvas's own camera is needed to turn world corners into the pixels that window
        // sizes and clicks are measured in.
        var camera = rect.GetComponentInParent<Canvas>()!.EventCamera;
        var corners = rect.GetWorldCorners().Select(c => RectTransformUtility.WorldToScreenPoint(camera, c)).ToArray();
        // Takes the smallest and largest value per axis over the corners, which gives the upright
        // box around the element even if it is rotated.
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void EveryCardShowsWholeSideBySide_AtAnyWindowShape(float width, float height)
    {
        SceneObject screen = OpenScreen(width, height);
        AllShowWhole(screen.GetComponentsInChildren<CozyMomentUI>().Select(c => c.GetComponent<RectTransform>()!), width, height);

        // The selector's cozy category holds the same five cards and fits the same way.
        screen.SetActive(false);
        // The task is not awaited, because it can move on only while the host is stepped; the wait
        // below does the stepping and polls for completion.
        var open = Hub.OpenGameSelector(Enums.GameCategories.CozyGames, false, null);
        Assert.True(_game.RunUntil(() => open.IsCompleted && Hub.gameSelector is { ActiveInHierarchy: true }, 5f));
        _game.Host.Step(3);
        AllShowWhole(Hub.gameSelector!.FindChild("CozyGames")!.Children.Select(c => c.GetComponent<RectTransform>()!), width, height);
    }

    private static void AllShowWhole(IEnumerable<RectTransform> rects, float width, float height)
    {
        // Sorted by left edge, since the order among siblings need not be the order on screen and
        // the overlap check compares neighbours.
        var cards = rects.Select(ScreenRect).OrderBy(r => r.Min.X).ToList();
        Assert.Equal(5, cards.Count);
        Assert.All(cards, r => Assert.True(r.Min.X >= 0 && r.Min.Y >= 0 && r.Max.X <= width && r.Max.Y <= height, $"{r} is cut off at {width}x{height}"));
        // Each card must start at or after the right edge of the one before; touching edges pass.
        for (int i = 1; i < cards.Count; i++) Assert.True(cards[i].Min.X >= cards[i - 1].Max.X, "cards overlap");
        // Still a card a player can read: at least a fifth of a 4:3 window's width for two of them.
        Assert.True(cards[0].Max.X - cards[0].Min.X > width / 8f);
    }

    [Fact]
    public void ACardShowsItsState_AndPlayHandsTheScreenToTheMoment_AndBackBringsTheHubBack()
    {
        SceneObject screen = OpenScreen(1280, 720, p => p._CozyMomentsPlayed[Enums.CozyMoments.Chop] = true);
        // Keyed by moment, which also fails the test if two cards stand for the same one.
        var cards = screen.GetComponentsInChildren<CozyMomentUI>().ToDictionary(c => c.momentType!.scene);
        Assert.Equal(CozyCardState.PlayedToday, cards[Enums.CozyMoments.Chop].State);
        // A card already played today moves behind its siblings when the screen opens.
        Assert.Equal(cards[Enums.CozyMoments.Chop].SceneObject, cards[Enums.CozyMoments.Chop].SceneObject.Parent!.Children[^1]);
        Assert.Equal([CozyCardState.Playable, CozyCardState.Playable], new[] { cards[Enums.CozyMoments.Milk].State, cards[Enums.CozyMoments.Trash].State });

        var play = cards[Enums.CozyMoments.Mochi].playButton!.GetComponent<RectTransform>()!;
        // Clicks at the button's place on screen instead of invoking it, so a button that is
        // covered or misplaced would fail here.
        _game.Host.Click(RectTransformUtility.ScreenCenterOf(play));
        Assert.True(_game.RunUntil(() => _game.Host.Find("CozyMochi") is not null && _game.Host.Find("Transition/Fade") is null, 10f), _game.Host.DumpUi());
        _game.Host.Step(10);
        // Nothing of the hub stays over the moment: the screen, the map, the main group and the language globe went.
        Assert.Null(_game.Host.Find("CozyMoments"));
        Assert.False(Hub._Map!.ActiveSelf);
        Assert.False(Hub._MainGroup!.ActiveSelf);
        Assert.False(Hub._Camera!.ActiveSelf); // the moment's own camera draws it, once
        Assert.Null(_game.Host.Find("LanguageButton"));
        Assert.Equal(Enums.GameState.Minigame, Hub._GameState);
        var mochi = _game.Host.Find("CozyMochi")!.GetComponent<CozyMochiController>()!;
        Assert.True(mochi.backButton!.ActiveInHierarchy); // outside the first-run chain the player may leave

        Assert.True(_game.Host.Click("BackButton"));
        Assert.True(_game.RunUntil(() => Hub._Map.ActiveSelf && _game.Host.Find("CozyMochi") is null, 5f), _game.Host.DumpUi());
        _game.Host.Step(2);
        Assert.True(Hub._MainGroup.ActiveSelf);
        Assert.True(Hub._Camera.ActiveSelf);
        Assert.NotNull(_game.Host.Find("LanguageButton"));
        // Back leads to the hub's main view, not to the card screen the moment was started from.
        Assert.Equal(Enums.GameState.DecorationScene, Hub._GameState);
    }

    [Fact]
    public void AMomentWonFromACardEndsWithBack_AndNextLeadsToTheSelectorWithTheHubsCameraBack()
    {
        var (_, road) = WinMochiFromItsCard();
        // Taken when the mochi is won but its win is not yet counted, so the difference at the end
        // is what the report adds.
        var before = WinCounters();

        Assert.True(_game.RunUntil(() => _game.Host.Find("Next") is not null || _game.Host.Find("BonusSpin") is not null, 15f), _game.Host.DumpUi());
        // A bonus spin may be offered before Next appears. Either may come first, so the spin is
        // pressed when present and Next awaited afterwards.
        if (_game.Host.Find("BonusSpin") is not null) Assert.True(_game.Host.Click("BonusSpin"));
        Assert.True(_game.RunUntil(() => _game.Host.Find("Next") is not null, 15f), _game.Host.DumpUi());
        Assert.Equal(new CozyEnd(CozyEndKind.LevelComplete, Enums.CozyMoments.Mochi, "mochi", ShowBack: true), road.Flow.LastEnd);
        Assert.NotNull(_game.Host.Find("Back"));
        // Still off while the level-complete screen shows; it comes back with Next.
        Assert.False(Hub._Camera!.ActiveSelf);

        Assert.True(_game.Host.Click("Next"));
        Assert.True(_game.RunUntil(() => Hub.gameSelector is { ActiveInHierarchy: true } && _game.Host.Find("Transition/Fade") is null, 5f), _game.Host.DumpUi());
        Assert.Null(_game.Host.Find("CozyMochi"));
        // The moment's scene must also be gone from the controller's list of loaded scenes, not
        // just from the tree.
        Assert.Empty(TransitionController.Instance!._LoadedKeyedScenes);
        Assert.True(Hub._Camera.ActiveSelf);
        Assert.Equal((before.WonTotal + 1, before.Won + 1, before.LuckyBox + 1), WinCounters());
    }

    [Fact]
    public void AMomentWhoseSceneGoesBeforeItsReport_StillCountsTheWinOnce_AndShowsNothingOverTheHub()
    {
        var (mochi, road) = WinMochiFromItsCard();
        var before = WinCounters();
        int words = App.m_PlayerProfile!._TotalWordGamesWon;
        Assert.False(mochi.backButton!.ActiveSelf); // the player cannot leave now; anything else that closes the scene can
        // Closes the scene directly while the win is still unreported. The result is discarded, as
        // the unloading proceeds while the host is stepped.
        _ = TransitionController.Instance!.UnloadKeyedScene(CozyMomentTable.MochiScene);
        // The short limit keeps the scene's end ahead of the win's normal report.
        Assert.True(_game.Host.StepUntil(() => mochi.IsDestroyed, 0.9f), _game.Host.DumpUi());
        // Leaves time for a late second count or a late popup to appear, which the checks below
        // would catch.
        _game.Host.StepSeconds(3f);

        Assert.Equal((before.WonTotal + 1, before.Won + 1, before.LuckyBox + 1), WinCounters());
        // A cozy win counts as a game won but not as a word game won.
        Assert.Equal(words, App.m_PlayerProfile._TotalWordGamesWon);
        Assert.Null(road.Flow.LastEnd);
        Assert.Null(_game.Host.Find("Next"));
        Assert.Null(Hub._LevelCompletePopupObj);
    }

    [Theory]
    [InlineData(Enums.CozyMoments.Milk, "milk")]
    [InlineData(Enums.CozyMoments.Trash, "trash")]
    public void MilkPouredAndTrashSortedFromTheirCards_EndOnTheCozyLevelCompleteWithBack(Enums.CozyMoments moment, string name)
    {
        SceneObject screen = OpenScreen(1280, 720);
        var card = screen.GetComponentsInChildren<CozyMomentUI>().Single(c => c.momentType!.scene == moment);
        Assert.Equal(CozyCardState.Playable, card.State);
        _game.Host.Click(RectTransformUtility.ScreenCenterOf(card.playButton!.GetComponent<RectTransform>()!));
        var road = new NewPlayerRoad(_game);
        // Each road method plays its moment through and returns the controller, so the win has
        // happened by the next line.
        CozyMomentController played = moment == Enums.CozyMoments.Milk ? road.Milk() : road.Trash();
        Assert.True(played.backButton is { ActiveSelf: false });
        Assert.True(_game.RunUntil(() => _game.Host.Find("Next") is not null || _game.Host.Find("BonusSpin") is not null, 15f), _game.Host.DumpUi());
        Assert.Equal(new CozyEnd(CozyEndKind.LevelComplete, moment, name, ShowBack: true), road.Flow.LastEnd);
        Assert.True(App.m_PlayerProfile!._CozyMomentsPlayed[moment]);
        // The whole run, from boot to level-complete, must log nothing.
        Assert.Empty(_game.Logs.Lines);
    }

    private (CozyMochiController Mochi, NewPlayerRoad Road) WinMochiFromItsCard() => WinMochiFromItsCard(_game);

    /// <summary>From a booted game: the cozy corner's mochi card played and won.</summary>
    internal static (CozyMochiController Mochi, NewPlayerRoad Road) WinMochiFromItsCard(HeadlessGame game)
    {
        SceneObject screen = OpenScreen(game, 1280, 720);
        var card = screen.GetComponentsInChildren<CozyMomentUI>().Single(c => c.momentType!.scene == Enums.CozyMoments.Mochi);
        game.Host.Click(RectTransformUtility.ScreenCenterOf(card.playButton!.GetComponent<RectTransform>()!));
        Assert.True(game.RunUntil(() => game.Host.Find("CozyMochi") is not null && game.Host.Find("Transition/Fade") is null, 10f), game.Host.DumpUi());
        game.Host.StepSeconds(0.6f);
        var mochi = game.Host.Find("CozyMochi")!.GetComponent<CozyMochiController>()!;
        var road = new NewPlayerRoad(game);
        // Strokes until the mochi reports its win, and at most 15 times, so a stroke that no
        // longer registers fails the assertion below instead of looping forever.
        for (int strokes = 0; strokes < 15 && !mochi.IsWon; strokes++)
            game.Host.Drag(road.ScreenOfWorld(new Vector2(0.5f, 3.5f)), road.ScreenOfWorld(new Vector2(0.3f, -4f)), 10);
        Assert.True(mochi.IsWon);
        return (mochi, road);
    }

    /// <summary>
    /// Returned as a tuple so that a test can compare all three at once with the earlier values,
    /// each raised by one.
    /// </summary>
    private static (int WonTotal, int Won, int LuckyBox) WinCounters()
    {
        PlayerProfile p = App.m_PlayerProfile!;
        return (p._GameTracker.GetStatValue(StatType.GamesWonTotal), p._TotalGamesWon, p._LuckyBox.Count);
    }
}
