using System.Text.Json.Nodes;
using Pello.Platform.Core;
using Pello.Platform.Services.Backend;
using Pello.Game.Tests.Startup.Game;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>A new player plays the three first-run moments one after another with the pointer, on to the normal map.</summary>
public sealed class CozyChainTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerPlaysChopMochiAndFridgeFromBootToTheNormalMap()
    {
        _game.Boot();
        var road = new NewPlayerRoad(_game);
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        Assert.Equal((0, false), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        road.Details();
        var hub = ReferenceHolder.Instance!;

        // Once dressed, a hand points at the games building, whose tap sends a new player into the chain; no hub control stays over a moment.
        road.Chop(chop =>
        {
            Assert.False(road.Shown("LanguageButton"));
            Assert.False(hub._Map!.ActiveSelf);
            Assert.Equal(["CozyChop"], WorldCameras()); // the hub's camera would draw the moment a second time
            Assert.True(chop.chopSets.Length >= 2, "a chop scene needs two foods to finish");
            Assert.Equal(2, chop.Round.FoodsPerGame);
            Assert.False(chop.backButton!.ActiveSelf); // first run: no way out of the chain
        });
        Assert.Equal((CozyEndKind.Wheel, 1), (road.Flow.LastEnd!.Kind, road.Flow.LastEnd.WheelDone));
        // The first moment does the daily cozy activity's step, which pays its stars once.
        Assert.True(ActivityService.Current!.GetActivityById(ActivityManager.CozyMomentActivityId)!.IsCompleted());
        Assert.Equal(5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
        road.ContinueFromTheWheel("1 / 3");

        // A first-run mochi starts half full; each stroke down to the bowl fills it.
        var mochi = road.Mochi(m =>
        {
            Assert.Equal(0.5f, m.fillImage!.FillAmount);
            Assert.Equal(["CozyMochi"], WorldCameras());
        }, m => Assert.Equal(0.6f, m.fillImage!.FillAmount, 3));
        var malletAt = mochi.Mallet!.Transform.Position;
        _game.Host.Drag(road.ScreenOfWorld(new(-2f, 2f)), road.ScreenOfWorld(new(2f, 0f)), 4);
        Assert.Equal(malletAt, mochi.Mallet.Transform.Position);
        Assert.True(_game.RunUntil(() => road.Flow.LastEnd is { WheelDone: 2 }, 3f));
        road.ContinueFromTheWheel("2 / 3");

        road.Fridge(fridge => Assert.Equal(4, fridge.allSelectedOriginalItems.Count));
        Assert.Equal(new CozyEnd(CozyEndKind.LevelComplete, Enums.CozyMoments.Fridge, "fridge", ShowBack: false), road.Flow.LastEnd);
        Assert.Equal((-1, true), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.All([Enums.CozyMoments.Chop, Enums.CozyMoments.Mochi, Enums.CozyMoments.Fridge], m => Assert.True(profile._CozyMomentsPlayed[m]));

        // The level-complete screen's cozy form: a first screen offers its free spin, then Next (no Back) leads to the map.
        road.FinishTheChain();
        Assert.Empty(TransitionController.Instance!._LoadedKeyedScenes);
        Assert.Null(_game.Host.Find("CozyFridge"));
        Assert.Null(_game.Host.Find("CozyCutting")); // the chain is done: the map no longer sends the player into it
        Assert.False(road.Shown(MapBoba.PlayHandName));
        Assert.True(hub._MainGroup!.ActiveInHierarchy);
        Assert.True(road.Shown("LanguageButton"));
        Assert.Equal((-1, true), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.Equal([Config.Scenes.menuScene], WorldCameras());
        Assert.Equal(5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
        Assert.Empty(_game.Logs.Lines);
    }

    [Fact]
    public void ARemoteOrderWithMilkFirst_MovesStraightFromTheMilkToTheNextFirstRunMoment_WithNoWheel()
    {
        _game.Boot();
        var road = new NewPlayerRoad(_game);
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        RemoteConfigApplier.ApplyRemoteSettings(new RemoteConfigSnapshot(new JsonObject
        {
            [RemoteConfig.FuteOrdering] = "{\"cozyItems\":[\"CozyMilk\",\"CozyTrash\",\"CozyMochi\"]}",
        }));
        road.Details();
        var hand = _game.Host.Find(MapBoba.PlayHandName)!;
        _game.Host.Click(road.ScreenOfWorld(hand.Transform.Position2D + new System.Numerics.Vector2(0, 0.9f)));
        var milk = road.Milk();
        Assert.False(milk.backButton!.ActiveSelf); // first run: no way out of the chain
        Assert.True(_game.RunUntil(() => road.Flow.LastEnd is not null, 3f));
        Assert.Equal(CozyEndKind.NextScene, road.Flow.LastEnd!.Kind);

        var trash = road.Trash();
        Assert.Null(_game.Host.Find("CozyWheelFill"));
        Assert.Null(_game.Host.Find("CozyMilk"));
        Assert.True(_game.RunUntil(() => road.Flow.LastEnd is { Moment: Enums.CozyMoments.Trash }, 3f));
        Assert.Equal(CozyEndKind.NextScene, road.Flow.LastEnd!.Kind);
        Assert.True(_game.RunUntil(() => _game.Host.Find("CozyMochi") is not null, 10f), _game.Host.DumpUi());
        Assert.Null(_game.Host.Find("CozyWheelFill"));
        Assert.Equal((2, false), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.True(trash.IsWon);
        Assert.Empty(_game.Logs.Lines);
    }

    [Fact]
    public void APlaceTheRemoteOrderNoLongerReachesEndsTheChain_SoTheMapOpensAsAfterIt()
    {
        _game.Boot();
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        profile._User.Username = "Mo";
        (profile._FirstFuteIndex, profile._FirstFuteComplete) = (2, false);
        Services.RemoteConfig.RemoteConfigValues.FuteOrdering = "{\"cozyItems\":[\"CozyChop\",\"CozyMochi\"]}";
        Config.Constants.CozyFuteGames = 2;
        Assert.True(_game.PlayToHub());
        var hub = ReferenceHolder.Instance!;
        Assert.True(_game.RunUntil(() => hub._Map!.ActiveInHierarchy, 5f), _game.Host.DumpUi());
        _game.Host.StepSeconds(1f);

        Assert.Equal((-1, true), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.Empty(TransitionController.Instance!._LoadedKeyedScenes);
        hub.OpenMainUIInstant();
        Assert.True(_game.Host.Click("Building_Games"), _game.Host.DumpUi());
        Assert.True(_game.RunUntil(() => hub.gameSelector is { ActiveInHierarchy: true }, 5f), _game.Host.DumpUi());
        Assert.Empty(TransitionController.Instance._LoadedKeyedScenes);
    }

    [Fact]
    public void AnOrderShortenedUnderTheMochiWheel_ContinueEndsTheChainOnTheNormalMap()
    {
        _game.Boot();
        var road = new NewPlayerRoad(_game);
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        road.Details();
        var hub = ReferenceHolder.Instance!;
        road.Chop();
        road.ContinueFromTheWheel("1 / 3");
        road.Mochi();
        Assert.True(_game.RunUntil(() => _game.Host.Find("CozyWheelFill") is not null, 5f), _game.Host.DumpUi());
        _game.Host.StepSeconds(0.3f);
        var won = Currencies(); // chop's daily-activity stars among them
        Assert.Equal(5, won[(int)Enums.Currency.STARS]);

        // A fetch lands with two moments: the place mochi moved the chain to is past the order's end.
        RemoteConfigApplier.ApplyRemoteSettings(new RemoteConfigSnapshot(new JsonObject
        {
            [RemoteConfig.FuteOrdering] = "{\"cozyItems\":[\"CozyChop\",\"CozyMochi\"]}",
        }));
        Assert.Equal(2, Config.Constants.CozyFuteGames);
        Assert.True(_game.Host.Click("Continue"));
        Assert.True(_game.RunUntil(() => hub._Map!.ActiveInHierarchy && _game.Host.Find("Transition/Fade") is null, 5f), _game.Host.DumpUi());
        _game.Host.StepSeconds(1f);

        Assert.Empty(TransitionController.Instance!._LoadedKeyedScenes);
        Assert.Null(_game.Host.Find("CozyMochi"));
        Assert.True(hub._MainGroup!.ActiveInHierarchy);
        Assert.True(road.Shown("LanguageButton"));
        Assert.False(road.Shown(MapBoba.PlayHandName));
        Assert.Equal([Config.Scenes.menuScene], WorldCameras());
        Assert.Equal((-1, true), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.True(profile._CozyMomentsPlayed[Enums.CozyMoments.Mochi]);
        Assert.Equal(won, Currencies());
        Assert.Empty(_game.Logs.Lines);
        Assert.Contains(_game.Logs.Warnings, w => w.Contains("chain is complete"));
    }

    // The checked order never holds such a scene; a build that cannot load its next moment still leaves nobody stranded.
    [Theory]
    [InlineData("CozyNowhere")]
    [InlineData("CozyBroken")]
    public void ANextMomentThatDoesNotLoad_LeadsBackToTheMapWithTheChainKept(string next)
    {
        _game.Host.Engine.Catalog.Register("CozyBroken", _ => throw new InvalidOperationException("no art"));
        _game.Boot();
        var road = new NewPlayerRoad(_game);
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        road.Details();
        RemoteConfigValues.FuteOrdering = "{\"cozyItems\":[\"CozyChop\",\"" + next + "\",\"CozyFridge\"]}";
        var hub = ReferenceHolder.Instance!;
        road.Chop();
        road.ContinueFromTheWheel("1 / 3");
        Assert.True(_game.RunUntil(() => hub._Map!.ActiveInHierarchy && _game.Host.Find("Transition/Fade") is null, 5f), _game.Host.DumpUi());
        _game.Host.StepSeconds(2f);

        Assert.True(hub._Map!.ActiveInHierarchy);
        Assert.Empty(TransitionController.Instance!._LoadedKeyedScenes);
        Assert.Null(_game.Host.Find("CozyCutting"));
        Assert.True(hub._MainGroup!.ActiveInHierarchy);
        Assert.Equal([Config.Scenes.menuScene], WorldCameras());
        Assert.Contains(_game.Logs.Lines, l => l.Contains("[ReferenceHolder] The first-run cozy moment " + next + " did not load"));
        Assert.Equal((1, false), (profile._FirstFuteIndex, profile._FirstFuteComplete));
        Assert.True(road.Shown(MapBoba.PlayHandName));

        // The games building tries again on every tap: once the order is sound, the chain goes on with mochi.
        int errors = _game.Logs.Lines.Count;
        TapTheHand(road);
        Assert.True(_game.RunUntil(() => _game.Logs.Lines.Count > errors && _game.Host.Find("Transition/Fade") is null, 5f));
        RemoteConfigValues.FuteOrdering = FirstRunOrder.Default;
        TapTheHand(road);
        road.Mochi();
    }

    private void TapTheHand(NewPlayerRoad road) =>
        _game.Host.Click(road.ScreenOfWorld(_game.Host.Find(MapBoba.PlayHandName)!.Transform.Position2D + new System.Numerics.Vector2(0, 0.9f)));

    // Every balance, in the enumeration's order.
    private static int[] Currencies() => Enum.GetValues<Enums.Currency>().Select(EconomyFunctionsLocal.GetCurrency).ToArray();

    // The scenes of the cameras drawing on screen now.
    private string[] WorldCameras() =>
        _game.Host.Engine.FindObjectsByType<Camera>().Where(c => c.IsActiveAndEnabled && !c.DrawsToTexture).Select(c => c.SceneObject.Scene?.Name ?? "").ToArray();
}
