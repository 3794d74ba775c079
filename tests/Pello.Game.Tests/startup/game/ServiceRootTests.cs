/*
 * Checks that composing a headless game leaves no null property on the service root, and that
 * quitting brings the game's static fields back to what a fresh load holds. Each entry of the road
 * table builds a game, plays it to a stopping point and returns it still running. The theory then
 * quits and disposes that game, describes the live assembly's statics as text and compares them by
 * key with a snapshot from an isolated load.
 */
using Pello.Game.Tests.Minigames.Cozy;
using Pello.Game.Tests.WordGames.DailyPhrase;
using Pello.Game.Tests.WordGames.WordConnect;
using Pello.Game.Tests.WordGames.WordSearch;
using Pello.Game.Tests.World;
using WordConnect;

namespace Pello.Game.Tests.Startup.Game;

public class ServiceRootTests
{
    [Fact]
    public void The_headless_composition_fills_every_slot_of_the_root()
    {
        using var game = new HeadlessGame();

        var root = ServiceRoot.Current;
        // Reflection walks the public properties, so a slot added to the root later is covered
        // without a change here, and a failure lists the empty slots by name.
        var empty = typeof(ServiceRoot).GetProperties().Where(p => p.GetValue(root) is null).Select(p => p.Name);
        Assert.Empty(empty);
        Assert.NotNull(CoreHooks.IncrementPlayerCurrency);
        Assert.Same(game.Services.SaveStore, AppServices.LocalStore);
    }

    // Each road is played from a fresh installation and ends where a player could quit; the game is then closed.
    private static readonly Dictionary<string, Func<HeadlessGame>> Roads = new()
    {
        ["the hub"] = () =>
        {
            var game = new HeadlessGame().Boot();
            Assert.True(game.PlayToHub());
            return game;
        },
        ["a new player's first run"] = () =>
        {
            var game = new HeadlessGame().Boot();
            new NewPlayerRoad(game).ToNormalMap();
            return game;
        },
        ["a level of word connect"] = () =>
        {
            var game = new HeadlessGame().Boot();
            Assert.True(game.PlayToHubAs("Reader42"));
            Assert.True(WordConnectPlay.Enter(game.Host), game.Host.DumpUi());
            WordConnectPlay.Solve(game);
            Assert.True(WordConnectPlay.PlayNext(game.Host, 1), game.Host.DumpUi());
            return game;
        },
        ["a level of word search"] = () =>
        {
            var game = new HeadlessGame().Boot();
            WordSearchPlayTests.PlayTheGuidedFirstBoard(game, WordSearchPlayTests.OpenWordSearch(game));
            Assert.True(WordConnectPlay.PressLevelCompleteNext(game.Host), game.Host.DumpUi());
            // Waits for the counter and the popup together, so the game is not handed back halfway
            // through leaving the level; the pattern also accepts a popup that is null.
            Assert.True(game.RunUntil(() => GameLevelController.GetLevel(Enums.MainGames.WordSearch) == 1
                && ReferenceHolder.Instance!._LevelCompletePopupObj is not { ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
            return game;
        },
        ["a level of the daily phrase"] = () =>
        {
            var game = new HeadlessGame().Boot();
            DailyPhrasePlayTests.WinTheLesson(game, DailyPhrasePlayTests.OpenFromSelector(game));
            DailyPhrasePlayTests.TheLessonsNextShowsLevelOneComplete(game);
            Assert.True(WordConnectPlay.PressLevelCompleteNext(game.Host), game.Host.DumpUi());
            Assert.True(game.RunUntil(() => ReferenceHolder.Instance!._LevelCompletePopupObj is not { ActiveInHierarchy: true }, 10f), game.Host.DumpUi());
            return game;
        },
        ["a cozy moment from its card"] = () =>
        {
            var game = new HeadlessGame();
            CozyMomentsScreenTests.WinMochiFromItsCard(game);
            Assert.True(WordConnectPlay.PressLevelCompleteNext(game.Host), game.Host.DumpUi());
            Assert.True(game.RunUntil(() => ReferenceHolder.Instance!.gameSelector is { ActiveInHierarchy: true }, 5f), game.Host.DumpUi());
            return game;
        },
        ["the decoration shop"] = () =>
        {
            var game = DecorationShopPanelTests.Named(clovers: 100);
            SetupDecoration shop = DecorationShopPanelTests.OpenBench(game);
            // The first press previews the berry bench and the second buys it; the ownership check
            // below proves that the purchase went through before the quit.
            shop.options[2]._Buy!.OnClick.Invoke();
            shop._BigBuy!.OnClick.Invoke();
            Assert.Contains("garden_bench_berry", App.m_PlayerProfile!._ItemsOwned);
            var panel = ReferenceHolder.Instance!._DecorateUI!;
            panel.UIClose();
            Assert.True(game.RunUntil(() => !panel.SceneObject.ActiveSelf, 2f));
            return game;
        },
    };

    /// <summary>
    /// Only the names are theory data, so each road is reported as its own case and its game is not
    /// created until that case runs.
    /// </summary>
    public static TheoryData<string> RoadNames => new(Roads.Keys);

    /// <summary>
    /// Lazy, so the isolated load is made once, on first use, and shared by the cases; it has its
    /// own copy of the statics, which roads played earlier cannot have changed.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> FreshStatics = new(StaticSnapshot.Fresh);

    [Theory]
    [MemberData(nameof(RoadNames))]
    public void After_a_road_a_quit_and_the_reset_every_static_is_as_in_a_fresh_process(string road)
    {
        var fresh = FreshStatics.Value;
        // The block closes before the snapshot is taken, so both the quit and the disposal have
        // run by then.
        using (var game = Roads[road]())
        {
            game.Quit();
        }

        var now = StaticSnapshot.Of(typeof(App).Assembly);

        // Descriptions are compared as text because the two loads have different types and
        // objects: a list left with two entries reads "#2" against "#0". A key missing now counts
        // as a difference, while an extra one shows only in the count check below.
        var differing = fresh.Where(p => !now.TryGetValue(p.Key, out var v) || v != p.Value)
            .Select(p => $"{p.Key}: fresh {p.Value}, now {now.GetValueOrDefault(p.Key)}").ToList();
        Assert.True(differing.Count == 0, string.Join("\n", differing));
        Assert.Equal(fresh.Count, now.Count);
    }
}
