/*
 * Checks how DayNightCycle turns the time of day into a phase, and when it tells its listeners.
 * The fraction runs from 0 at midnight, and the clock is set by hand, so each phase is reached
 * without waiting.
 */
using Pello.Game.Tests.Toolkit;

namespace Pello.Game.Tests.World;

public class DayNightCycleTests
{
    /// <summary>
    /// A boundary belongs to the phase it starts: 0.749 is still Day, while 0.75 is Sunset.
    /// </summary>
    [Theory]
    [InlineData(0f, Enums.DayNightCycle.Night)]
    [InlineData(0.19f, Enums.DayNightCycle.Night)]
    [InlineData(0.2f, Enums.DayNightCycle.Undefined)]
    [InlineData(0.25f, Enums.DayNightCycle.Sunrise)]
    [InlineData(0.3f, Enums.DayNightCycle.Day)]
    [InlineData(0.749f, Enums.DayNightCycle.Day)]
    [InlineData(0.75f, Enums.DayNightCycle.Sunset)]
    [InlineData(0.85f, Enums.DayNightCycle.Undefined)]
    [InlineData(0.9f, Enums.DayNightCycle.Night)]
    public void TheDayFraction_GivesItsPhase(float t, Enums.DayNightCycle phase) => Assert.Equal(phase, DayNightCycle.GetCycle(t));

    [Fact]
    public void ThePhaseFollowsTheLocalClockWhenEnabled_AndIsAnnouncedOnlyWhenItChanges()
    {
        using var host = new ToolkitHost();
        host.Scope.Clock.SetUtc(new DateTime(2026, 3, 14, 12, 0, 0)); // 13:00 local
        var heard = new List<Enums.DayNightCycle>();
        DayNightCycle cycle = host.Add<DayNightCycle>("DayNightCycle", c => c.TimeChange += heard.Add);
        Assert.Same(cycle, DayNightCycle.inst);
        // 13/24 is about 0.54, inside Day.
        Assert.Equal(13f / 24f, cycle.GetNormalizedTime(), 4);
        Assert.True(DayNightCycle.IsDay);

        // Enabling it again within the same phase must add no second announcement.
        cycle.SceneObject.SetActive(false);
        cycle.SceneObject.SetActive(true);
        Assert.Equal([Enums.DayNightCycle.Day], heard);

        // Nothing refreshes it but enabling it again.
        host.Scope.Clock.SetUtc(new DateTime(2026, 3, 14, 21, 0, 0));
        Assert.True(DayNightCycle.IsDay);
        cycle.SceneObject.SetActive(false);
        cycle.SceneObject.SetActive(true);
        // 21:00 UTC is 22:00 local, and 22/24 is about 0.92, which is Night.
        Assert.Equal([Enums.DayNightCycle.Day, Enums.DayNightCycle.Night], heard);
        Assert.False(DayNightCycle.IsDay);

        cycle.SceneObject.Destroy();
        // The static reference is read only after a frame has let the destruction take effect.
        host.Host.Step();
        Assert.Null(DayNightCycle.inst);
    }
}
