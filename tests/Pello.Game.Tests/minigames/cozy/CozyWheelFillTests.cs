using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>The first-run progress wheel as the hub makes it, part way through the chain and once it is full.</summary>
public sealed class CozyWheelFillTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, "1 / 3", false)]
    [InlineData(2, "2 / 3", false)]
    [InlineData(3, "3 / 3", true)] // reached with the chain switched off remotely: the wheel itself ends it
    public void TheWheelCountsTheChain_AndAFullWheelGivesWayToTheLevelCompleteScreenWithoutBack(int done, string count, bool full)
    {
        _game.Boot();
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        var profile = App.m_PlayerProfile!;
        profile._User.Username = "Mo";
        (profile._FirstFuteComplete, profile._FirstFuteIndex) = (true, -1); // keeps the map from loading a moment meanwhile
        Assert.True(_game.PlayToHub());
        (profile._FirstFuteComplete, profile._FirstFuteIndex) = (false, done);
        // Each moment of the chain was a won game (with none, the level-complete screen would offer the wheel bonus first).
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, done);
        var hub = ReferenceHolder.Instance!;
        SceneObject parent = _game.Host.Find("HubCanvas")!;
        _ = AssetManager.Instance!.InstantiateFullScreenUIAsync(hub._WheelFillComplete, parent);
        Assert.True(_game.RunUntil(() => _game.Host.Find("CozyWheelFill") is not null, 2f));
        _game.Host.StepSeconds(0.2f);

        var wheel = _game.Host.Find("CozyWheelFill")!.GetComponent<CozyWheelFill>()!;
        Assert.Equal(count, wheel.winningText!.Value);
        // "Cozy moments done" once the chain is; one moment more before that.
        Assert.Equal(full ? "Cozy moments done" : "A cozy moment done!", wheel.titleText!.Value);
        Assert.Equal(done, wheel.segments.Count(s => s!.ActiveSelf));
        Assert.True(wheel.particleEffects[done - 1]!.ActiveSelf); // the newest segment sparkles
        Assert.Equal(full, profile._FirstFuteComplete);
        Assert.Equal(!full, wheel.continueButton!.SceneObject.ActiveSelf);
        if (!full) return;

        _game.Host.StepSeconds(CozyWheelFill.LevelCompleteDelay + 0.2f);
        var screen = hub._LevelCompletePopupObj!.GetComponent<WordConnect.LevelCompletePopup>()!;
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        Assert.True(screen.cozyMoment);
        Assert.Equal(0f, wheel.bigWheel!.Transform.LocalScale.X, 3);
        _game.Host.StepSeconds(7f);
        Assert.False(screen._Back!.SceneObject.ActiveSelf);
        Assert.False(screen.shouldShowBack);
    }
}
