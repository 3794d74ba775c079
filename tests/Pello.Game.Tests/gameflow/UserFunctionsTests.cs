using System.Collections;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.Services.Attribution;
using Services.Analytics;

namespace Pello.Game.Tests.GameFlow;

public class UserFunctionsTests
{
    private sealed class Rig : IDisposable
    {
        private readonly RuntimeHost _host;

        public Rig(Action<Scene>? hub = null)
        {
            _host = new(s =>
            {
                s.CreateObject("Runner").AddComponent<CoroutineRunner>();
                s.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>();
                hub?.Invoke(s);
            });
            Profile = new PlayerProfile();
            App.m_PlayerProfile = Profile;
            AttributionEventTracker.Service = Attribution;
        }

        public PlayerProfile Profile { get; }
        public LocalAttribution Attribution { get; } = new();
        public Pello.Platform.Hosting.HeadlessHost Host => _host.Host;
        public int Stat(StatType type) => Profile._GameTracker.GetStatValue(type);
        public void Dispose() => _host.Dispose();
    }

    public static TheoryData<Enum?, float, string> Games => new()
    {
        { null, 0f, "" },
        { Enums.MiniGames.TileMatch, 0f, "mini" },
        { Enums.MainGames.WordSearch, 0f, "word" },
        { Enums.MainGames.VodadazOzada_Vire, 2f, "kitchen" },
        { Enums.MainGames.FrogSling, 2f, "frog" },
        { Enums.MainGames.LilypadJump, 1.5f, "lilypad" },
    };

    [Fact]
    public void AWinRefreshesTheWinTotalsAndLevelCountersAsUserProperties_NotTheStartUpSet()
    {
        using var rig = new Rig();
        var analytics = new InMemoryAnalyticsBackend();
        Analytics.Backend = analytics;
        foreach (Enums.MainGames g in Enum.GetValues<Enums.MainGames>()) rig.Profile._MainGameData[g] = new Structs.MainGameData { Level = 10 + (int)g };
        rig.Profile._TotalWordGamesWon = 4;
        rig.Profile._TotalGamesWon = 6;

        UserFunctions.UserCompletedGame(Enums.MainGames.WordSearch);

        Assert.Empty(analytics.UserPropertySets);
        var expected = new Dictionary<string, int>
        {
            ["total_minigames_won"] = 0, ["total_word_games_won"] = 5, ["total_kitchen_games_won"] = 0, ["total_levels_completed"] = 7,
            ["word_puzzle_level"] = 10, ["word_search_level"] = 11, ["daily_phrase_level"] = 12,
            ["kitchen_craft_boba_bites_level"] = 13, ["frog_sling_level"] = 14, ["lilypad_jump_level"] = 15,
        };
        Assert.Equal(expected, analytics.UserProperties);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void AWinCountsItsGameAndShowsTheResultNoEarlierThanTheGamesDelay(Enum? game, float delay, string counter)
    {
        using var rig = new Rig();
        int shown = 0;
        UserFunctions.UserCompletedGame(game, () => shown++);

        Assert.Equal(1, rig.Profile._TotalGamesWon);
        Assert.Equal((1, 1, 1), (rig.Profile._LuckyBox.Count, rig.Stat(StatType.GamesWonTotal), rig.Stat(StatType.GamesWonAd)));
        var counters = new Dictionary<string, int>
        {
            ["mini"] = rig.Profile._TotalMiniGamesWon, ["word"] = rig.Profile._TotalWordGamesWon,
            ["kitchen"] = rig.Profile._TotalKitchenGamesWon, ["frog"] = rig.Profile._TotalFrogSlingGames,
            ["lilypad"] = rig.Profile._TotalLilypadJumpGames,
        };
        Assert.All(counters, c => Assert.Equal(c.Key == counter ? 1 : 0, c.Value));
        Assert.Equal(game is Enums.MainGames, rig.Attribution.Events.Any(e => e.Name == "af_level_achieved"));
        Assert.Contains(rig.Attribution.Events, e => e.Name == "af_game_won" && e.Parameters["total_games"] == "1");

        // Real time: a game that stops time at its end still reaches its result screen.
        rig.Host.Engine.Time.TimeScale = 0f;
        if (delay > 0f)
        {
            rig.Host.StepSeconds(delay - 0.1f);
            Assert.Equal(0, shown);
        }
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(1, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a game played without the hub's music and scheduler
    public void TheMomentOfWinningSoundsTheWinAndCountsItForThePromotions(bool hub)
    {
        using var rig = new Rig(hub ? s =>
        {
            s.CreateObject("Music").AddComponent<MusicController>();
            s.CreateObject("Promotions").AddComponent<ShopInterstitialManager>();
        } : null);

        UserFunctions.UserWonGame();
        UserFunctions.UserWonGame();

        Assert.Equal(hub, MusicController.Instance is not null);
        if (!hub) return;
        Assert.Equal([Enums.SoundEffects.Won, Enums.SoundEffects.Won], MusicController.Instance!.PlayedEffects);
        Assert.Equal(2, ShopInterstitialManager.Instance!.currentWins);
        Assert.Equal(0, rig.Profile._TotalGamesWon); // the win itself is counted when the game completes
    }

    [Fact]
    public void TheThirdWinIsTheFirstToRunTheAdStepAndOnlyTheRunsFirstWinCountsADailyGame()
    {
        using var rig = new Rig();
        rig.Profile._DailyGiftClaimed = 0;
        var informedAfter = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            UserFunctions.UserCompletedGame(Enums.MainGames.WordPuzzles, () => informedAfter.Add(rig.Profile._AdInformed));
            rig.Host.Step(5);
        }
        Assert.Equal([false, false, true], informedAfter);
        Assert.Equal(1, rig.Stat(StatType.DailyGamesPlayed));
        Assert.Equal(3, rig.Stat(StatType.DailyWins));
    }

    [Theory]
    [InlineData(-1, 48, 0, 1)]   // no daily gift claimed yet: no daily game; the 49th win still counts toward the target
    [InlineData(0, 49, 1, 0)]    // the 50th win reaches the target: daily wins stop
    public void DailyCountsFollowTheGiftAndTheWinTarget(int giftClaimed, int wonBefore, int dailyGames, int dailyWins)
    {
        using var rig = new Rig();
        rig.Profile._DailyGiftClaimed = giftClaimed;
        rig.Profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wonBefore);
        UserFunctions.UserCompletedGame();
        Assert.Equal((dailyGames, dailyWins), (rig.Stat(StatType.DailyGamesPlayed), rig.Stat(StatType.DailyWins)));
    }

    [Fact]
    public void ALossGoesAheadOfWaitingWorkAndItsContinuationAfterIt()
    {
        using var rig = new Rig();
        rig.Profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 3);
        PowerupUtility.Initialize(new PowerupDatabase { powerupDefinitions = [new PowerupDefinition { mainGame = Enums.MainGames.WordPuzzles, ItemName = "hint" }] });
        ActivePowerupsManager.ActivatePowerup(Enums.MainGames.WordPuzzles, 0, consumeItem: false);
        var order = new List<string>();
        bool gate = false;
        CoroutineRunner.Instance!.AddQueue(Wait(() => gate));
        CoroutineRunner.Instance.AddQueue(() => order.Add("waiting, informed " + rig.Profile._AdInformed));

        UserFunctions.UserLostLevel(Enums.MainGames.WordPuzzles, () => order.Add("continuation"));
        Assert.Empty(ActivePowerupsManager.GetActivePowerups(Enums.MainGames.WordPuzzles));
        gate = true;
        rig.Host.Step(10);

        Assert.Equal(["waiting, informed True", "continuation"], order);
        Assert.Equal(1, rig.Stat(StatType.GamesWonAd));
    }

    private static IEnumerator Wait(Func<bool> until)
    {
        yield return new WaitUntil(until);
    }

    [Fact]
    public void AWinSettlesFlagActivitiesAtOnceNotAfterTheGamesDelay()
    {
        using var rig = new Rig();
        static ActivityData Activity(string id, Condition condition) =>
            new() { Id = id, steps = [new ActivityStep { id = id + "_step", condition = condition }] };
        ActivityData shared = Activity("shared", new BooleanCondition { booleanKey = "_didShareWinningMoment" });
        ActivityData followed = Activity("followed", new TotalGameCondition { booleanKey = "_FBFollow", totalGamesWonBeforeShowing = 99 });
        ActivityData notYet = Activity("notYet", new BooleanCondition { booleanKey = "_xFollow" });
        ActivityData other = Activity("other", new ContinuousStatCondition());
        ActivityService.Current = new ActivityManager([shared, followed, notYet, other]);
        (rig.Profile._didShareWinningMoment, rig.Profile._FBFollow) = (true, true);

        int shown = 0;
        UserFunctions.UserCompletedGame(Enums.MainGames.FrogSling, () => shown++);
        rig.Host.Step(2);

        Assert.Equal([true, true, false, false], new[] { shared, followed, notYet, other }.Select(a => a.IsCompleted()));
        Assert.Equal(0, shown);
    }
}
