/*
 * Plays the headless game into the hub, then opens the game selector and leaves it again, checking
 * which tab shows, which card is scrolled to and which guide a card opens. AtTheHub brings a
 * returning player to the main UI and hands back the registry, from which Open and Back read the
 * state. Open expects the hub with its Play button, and Back expects an open selector, so the two
 * are called in turns. Waits run game time up to a limit and fail the test when it is passed.
 */
using Pello.Game.Tests.Startup.Game;

namespace Pello.Game.Tests.Hub.Selector;

public class SelectorInTheHubTests
{
    [Fact]
    public void TheSelector_OpensClosesAndReopensOnTheLastCategory_AndTheMapComesBackEachTime()
    {
        using var game = new HeadlessGame().Boot();
        ReferenceHolder registry = AtTheHub(game);

        Open(game, registry);
        Assert.NotNull(game.Host.Find("KitchenPlay"));
        Assert.True(game.Host.Click("WordTab"));
        Assert.NotNull(game.Host.Find("WordPuzzlesPlay"));
        Back(game, registry);

        // This second visit never touches a tab, so finding the word card and no kitchen card
        // shows that the tab clicked on the first visit was remembered.
        Open(game, registry);
        Assert.NotNull(game.Host.Find("WordPuzzlesPlay"));
        Assert.Null(game.Host.Find("KitchenPlay"));
        Back(game, registry);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpeningOnAGame_ScrollsToItsCard_AndCallsBackAsTheScrollStarts(bool withGame)
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());
        ReferenceHolder registry = ReferenceHolder.Instance!;
        bool called = false;

        // The test pumps this routine by hand: the condition below calls MoveNext at each check
        // and ends when it returns false, so the condition itself does the work.
        var routine = registry.OpenGameSelector(Enums.GameCategories.CozyGames, withGame ? Enums.MainGames.WordPuzzles : null, 4,
            () => called = true, showFade: false);
        Assert.True(game.RunUntil(() => !routine.MoveNext(), 5f));

        Assert.NotNull(registry.gameSelector);
        Assert.Equal(withGame, called);
        ScrollToItem scroll = registry.gameSelector!.GetComponentInChildren<ScrollToItem>()!;
        // Without a game there is no scroll target, so the null-conditional yields null and
        // matches the expected null; the callback must then stay uncalled too.
        Assert.Equal(withGame ? "Trash" : null, scroll.itemToScrollTo?.SceneObject.Name);
    }

    // Word connect has no guide; the other two word games' cards open theirs.
    [Theory]
    [InlineData("WordSearch", "Sample")]
    [InlineData("DailyPhrase", "PhraseGuide")]
    public void AWordCardsLearnMore_OpensItsGuide(string card, string guidePart)
    {
        using var game = new HeadlessGame().Boot();
        ReferenceHolder registry = AtTheHub(game);
        Open(game, registry);
        Assert.True(game.Host.Click("WordTab"));
        Assert.True(game.RunUntil(() => game.Host.Find(card + "Play") is not null, 2f));
        // Checked after a word card has appeared, so the missing button cannot be put down to a
        // tab that is still empty.
        Assert.Null(game.Host.Find("WordPuzzlesLearnMore"));

        Assert.True(game.Host.Click(card + "LearnMore"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find(guidePart) is not null, 2f), game.Host.DumpUi());
    }

    // A returning player: a new one would meet the details popup over the hub first.
    private static ReferenceHolder AtTheHub(HeadlessGame game)
    {
        Assert.True(game.PlayToHubAs("Selector42"));
        ReferenceHolder registry = ReferenceHolder.Instance!;
        registry.OpenMainUIInstant();
        return registry;
    }

    private static void Open(HeadlessGame game, ReferenceHolder registry)
    {
        Assert.True(game.Host.Click("Play"), game.Host.DumpUi());
        // The selector being active is not enough: the fade canvas must be gone as well before the
        // caller goes on clicking. The pattern also covers a selector that is still null.
        Assert.True(game.RunUntil(() => registry.gameSelector is { ActiveInHierarchy: true } && game.Host.Find("FadeCanvas") is null, 5f),
            game.Host.DumpUi());
        Assert.Equal(Enums.GameState.GameSelector, registry._GameState);
        Assert.False(registry._Map!.ActiveSelf);
    }

    private static void Back(HeadlessGame game, ReferenceHolder registry)
    {
        Assert.True(game.Host.Click("SelectorBack"));
        Assert.True(game.RunUntil(() => registry._Map!.ActiveSelf && game.Host.Find("GameSelector") is null, 2f));
        Assert.Equal(Enums.GameState.DecorationScene, registry._GameState);
        // Thirty more steps run after the state is back, before the caller can press Play again.
        game.Host.Step(30);
    }
}
