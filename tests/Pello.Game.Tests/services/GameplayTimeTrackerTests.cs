/*
 * Checks how GameplayTimeTracker adds played seconds to the current profile: in steps of five
 * seconds while it runs, plus the rest when it is disabled. Each test adds the component to a
 * ToolkitHost, advances the host's time and reads _AccumulatedGameplaySeconds. Paused time is left
 * out, and time without a profile is kept until one exists.
 */
using Pello.Game.Tests.Toolkit;

namespace Pello.Game.Tests.GameServices;

public class GameplayTimeTrackerTests
{
    [Fact]
    public void PlayedTimeIsAddedEveryFiveSeconds_AndOnceMoreWhenSwitchedOff()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        profile._AccumulatedGameplaySeconds = 100;
        GameplayTimeTracker tracker = host.Add<GameplayTimeTracker>("Tracker");

        host.Host.StepSeconds(20f);
        Assert.Equal(120, profile._AccumulatedGameplaySeconds, 1);
        host.Host.StepSeconds(2f);
        Assert.Equal(120, profile._AccumulatedGameplaySeconds, 1); // between two steps nothing is added
        // Disabling adds the open remainder: 22 s played less the 20 s already added gives 2.
        tracker.Enabled = false;
        Assert.Equal(122, profile._AccumulatedGameplaySeconds, 1);
    }

    [Fact]
    public void ThePausedTimeIsNotCounted()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        GameplayTimeTracker tracker = host.Add<GameplayTimeTracker>("Tracker");
        host.Host.StepSeconds(10f);

        host.Engine.NotifyApplicationPause(true);
        host.Engine.Step(600f); // ten minutes away in one frame
        host.Engine.NotifyApplicationPause(false);
        host.Host.StepSeconds(3f);
        tracker.Enabled = false;

        // 10 s before the pause and 3 s after it; the 600 s frame in between adds nothing.
        Assert.Equal(13, profile._AccumulatedGameplaySeconds, 0);
    }

    [Fact]
    public void WithoutAProfileNothingIsAdded_AndTheTimeWaitsForOne()
    {
        using var host = new ToolkitHost();
        host.Add<GameplayTimeTracker>("Tracker");
        host.Host.StepSeconds(6f);
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        host.Host.StepSeconds(4.5f);
        // The step at 10 s counts from the enable, the profile having come too late for the one at 5 s.
        Assert.Equal(10, profile._AccumulatedGameplaySeconds, 0);
    }
}
