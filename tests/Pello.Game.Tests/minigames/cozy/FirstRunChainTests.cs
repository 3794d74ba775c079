using Pello.Game.Tests.Profile;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Minigames.Cozy;

public sealed class FirstRunChainTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly PlayerProfile _profile;

    public FirstRunChainTests()
    {
        _profile = _scope.NewCurrentProfile();
        _profile._FirstFuteIndex = 0;
        _profile._FirstFuteComplete = false;
    }

    public void Dispose() => _scope.Dispose();

    private string[] Steps() => _scope.Backend.Events.Where(e => e.Name == "fute_step").Select(e => (string)e.Parameters["step"]!).ToArray();

    [Fact]
    public void TheDefaultChainShowsTheWheelTwiceThenEndsWithTheLevelCompleteScreenWithoutBack()
    {
        var chop = FirstRunChain.Continue(_profile, Enums.CozyMoments.Chop);
        Assert.Equal((CozyEndKind.Wheel, 1), (chop.Kind, chop.WheelDone));
        Assert.Equal((1, 3, false), FirstRunChain.OpenWheel(_profile));
        var mochi = FirstRunChain.Continue(_profile, Enums.CozyMoments.Mochi);
        Assert.Equal((CozyEndKind.Wheel, 2), (mochi.Kind, mochi.WheelDone));

        var fridge = FirstRunChain.Continue(_profile, Enums.CozyMoments.Fridge);
        Assert.Equal(new CozyEnd(CozyEndKind.LevelComplete, Enums.CozyMoments.Fridge, "fridge", ShowBack: false), fridge);
        Assert.Equal((-1, true), (_profile._FirstFuteIndex, _profile._FirstFuteComplete));
        // The fridge's completion ends the chain without a step of its own.
        Assert.Equal(["CozyChop_Complete", "CozyMochi_Complete"], Steps());

        // After the chain every moment shows the screen with back and the index stays.
        var again = FirstRunChain.Continue(_profile, Enums.CozyMoments.Chop);
        Assert.Equal((CozyEndKind.LevelComplete, "chop", true, -1), (again.Kind, again.Title, again.ShowBack, _profile._FirstFuteIndex));
    }

    // Where a mochi's completion leads from a place in the chain, with the chain switched on or off remotely and an
    // order of so many moments: the end shown, Back on it, and the place and complete flag after.
    [Theory]
    [InlineData(1, false, true, 3, CozyEndKind.Wheel, false, 2, false)]
    [InlineData(2, false, true, 3, CozyEndKind.LevelComplete, false, -1, true)]
    [InlineData(-1, true, true, 3, CozyEndKind.LevelComplete, true, -1, true)]
    [InlineData(3, true, true, 3, CozyEndKind.LevelComplete, true, -1, true)]
    [InlineData(1, false, true, 2, CozyEndKind.LevelComplete, false, -1, true)]
    [InlineData(2, false, true, 2, CozyEndKind.LevelComplete, true, -1, true)]
    [InlineData(-1, false, true, 3, CozyEndKind.LevelComplete, true, -1, true)]
    [InlineData(1, false, false, 3, CozyEndKind.Wheel, false, 2, false)]
    [InlineData(1, true, false, 3, CozyEndKind.Wheel, false, 2, true)]
    [InlineData(-1, true, false, 3, CozyEndKind.LevelComplete, true, -1, true)]
    [InlineData(3, true, false, 3, CozyEndKind.LevelComplete, true, 3, true)]
    [InlineData(2, false, false, 2, CozyEndKind.LevelComplete, true, 2, true)]
    public void ACompletionsContinuationFollowsThePlaceInTheChain(int index, bool complete, bool switchedOn, int moments, CozyEndKind kind, bool back,
        int indexAfter, bool completeAfter)
    {
        (_profile._FirstFuteIndex, _profile._FirstFuteComplete) = (index, complete);
        RemoteConfigValues.NewFuteStatus = switchedOn;
        Config.Constants.CozyFuteGames = moments;
        var end = FirstRunChain.Continue(_profile, Enums.CozyMoments.Mochi);
        Assert.Equal((kind, back, indexAfter, completeAfter), (end.Kind, end.ShowBack, _profile._FirstFuteIndex, _profile._FirstFuteComplete));
        Assert.Equal(kind == CozyEndKind.Wheel ? ["CozyMochi_Complete"] : [], Steps());
    }

    // The map sends the player into the chain only while a moment is left at the saved place; a place the remote
    // order no longer reaches ends the chain as its last moment would, so the map opens as after the chain.
    [Theory]
    [InlineData(0, false, 3, true, 0, false)]
    [InlineData(2, false, 3, true, 2, false)]
    [InlineData(2, false, 2, false, -1, true)]
    [InlineData(3, false, 3, false, -1, true)]
    [InlineData(-1, false, 3, false, -1, true)]
    [InlineData(-1, true, 3, false, -1, true)]
    [InlineData(1, true, 3, false, 1, true)]
    [InlineData(3, true, 3, false, 3, true)]
    public void TheChainIsInProgressOnlyWhileTheOrderHasAMomentAtThePlace(int index, bool complete, int moments, bool inProgress, int indexAfter, bool completeAfter)
    {
        (_profile._FirstFuteIndex, _profile._FirstFuteComplete) = (index, complete);
        Config.Constants.CozyFuteGames = moments;
        Assert.Equal((inProgress, indexAfter, completeAfter), (FirstRunChain.InProgress(_profile), _profile._FirstFuteIndex, _profile._FirstFuteComplete));
    }

    [Theory]
    [InlineData(Enums.CozyMoments.Milk)]
    [InlineData(Enums.CozyMoments.Trash)]
    public void MilkAndTrashBeforeTheLastPlaceGoStraightToTheNextScene(Enums.CozyMoments moment)
    {
        var end = FirstRunChain.Continue(_profile, moment);
        Assert.Equal((CozyEndKind.NextScene, 1), (end.Kind, _profile._FirstFuteIndex));
    }

    [Fact]
    public void AMigratedSaveTakesTheEndingBranchWithBack()
    {
        (_profile._FirstFuteIndex, _profile._FirstFuteComplete) = (3, true);
        var end = FirstRunChain.Continue(_profile, Enums.CozyMoments.Mochi);
        Assert.Equal((CozyEndKind.LevelComplete, true, -1), (end.Kind, end.ShowBack, _profile._FirstFuteIndex));
    }

    [Fact]
    public void WithTheChainSwitchedOffTheIndexNeverRunsPastTheChain()
    {
        RemoteConfigValues.NewFuteStatus = false;
        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal(CozyEndKind.Wheel, FirstRunChain.Continue(_profile, Enums.CozyMoments.Chop).Kind);
            Assert.Equal(i, _profile._FirstFuteIndex);
        }
        // The third wheel ends the chain; later completions leave the index at the end.
        Assert.Equal((3, 3, true), FirstRunChain.OpenWheel(_profile));
        for (int i = 0; i < 3; i++)
            Assert.Equal(CozyEndKind.LevelComplete, FirstRunChain.Continue(_profile, Enums.CozyMoments.Fridge).Kind);
        Assert.Equal((3, true), (_profile._FirstFuteIndex, _profile._FirstFuteComplete));
        Assert.Null(FirstRunOrder.SceneAt(RemoteConfigValues.FuteOrdering, _profile._FirstFuteIndex));
        Assert.Equal(3, Steps().Length);
    }
}
