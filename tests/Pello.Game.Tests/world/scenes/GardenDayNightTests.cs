/*
 * Builds the shipped garden background in a test rig and reads its scene objects back after a few
 * steps. One test sets the clock to noon or 22:00 first and checks the sky pieces, building
 * lights, additive draw commands and weather against that phase. The other builds with no cycle at
 * all and expects the daytime look.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.World;

/// <summary>The shipped garden under the hub's cycle, at a fake noon and a fake 22:00.</summary>
public class GardenDayNightTests
{
    [Theory]
    [InlineData(12, false)]
    [InlineData(22, true)]
    public void TheGarden_ShowsItsDayOrNightPieces_LightsItsBuildingsAtNight_AndCyclesItsWeather(int hour, bool night)
    {
        using var rig = new WorldRig();
        var host = rig.Toolkit;
        DayNightListenerTests.Cycle(host, hour, 0);
        host.Add<Camera>("Map Camera", c => c.OrthographicSize = 8.1f);
        // Taken before the build so that the comparison after two steps covers both creating the
        // scenery and its first updates.
        var shared = GameRandom.Shared.CurrentState;
        var root = WorldBackgroundBuilder.Create(WorldRig.ShippedAssets(), Enums.WorldScene.Garden, null, host.Scene)!;
        host.Host.Step(2);
        // The scenery draws from a random of its own: seeded play elsewhere keeps its sequence.
        Assert.Equal(shared, GameRandom.Shared.CurrentState);

        Assert.Empty(host.Logs.Lines);
        SceneObject Piece(string name) => root.FindChild("DayNight/" + name)!;
        Assert.Equal(!night, Piece("Sun").ActiveSelf);
        Assert.Equal(night, Piece("Moon").ActiveSelf);
        Assert.Equal(night, Piece("Stars").ActiveSelf);
        Assert.Equal(night ? "art/world/daynight/cloud_night" : "art/world/daynight/cloud_day", Piece("Cloud").GetComponent<SpriteRenderer>()!.SpriteKey);
        Assert.Equal(night ? 0.45f : 0f, Piece("NightTint").GetComponent<SpriteRenderer>()!.Color.A, 4);

        var lights = root.GetComponentsInChildren<NightLights>(true);
        var layout = BackgroundLayout.Load(WorldRig.ShippedAssets(), Enums.WorldScene.Garden, out _)!;
        // Compares names in sequence, so there must be exactly one light per building, in layout
        // order, each named "Light_" plus the building's name.
        Assert.Equal(layout.Buildings.Select(b => "Light_" + b.Name), lights.Select(l => l.Name));
        Assert.All(lights, l => Assert.Equal(night ? 0.65f : 0f, l._Light!.Intensity, 4));
        // The glows reach the frame as additive commands only at night (the moon's is one of them).
        var frame = host.Host.Renderer.LastFrame.Commands;
        int glows = frame.Count(c => c.Additive);
        // At night every building light gives one additive command and the moon's glow adds one
        // more; by day the count must be zero, so even an invisible glow may not be submitted.
        Assert.Equal(night ? lights.Count + 1 : 0, glows);

        // The weather keeps turning: a different effect plays after the first one's run and tail.
        var picker = root.GetComponentInChildren<WeatherEffects>(true)!;
        int first = picker.index;
        Assert.InRange(first, 0, picker._AllWeather.Length - 1);
        Assert.True(picker._AllWeather[first]!.SceneObject.ActiveSelf);
        // 75 seconds is longer than one full weather slot of about 70, so the first effect has
        // ended and the picker has chosen again.
        host.Host.StepSeconds(75f);
        Assert.NotEqual(first, picker.index);
        // A negative index means that no effect is running, which is a valid outcome when nothing
        // else suits the phase.
        if (picker.index >= 0)
        {
            var now = picker._AllWeather[picker.index]!;
            Assert.True(now.SceneObject.ActiveSelf);
            // The mask may hold several phases, so it is tested by its overlap with the current
            // one and not by equality.
            Assert.NotEqual(Enums.DayNightCycle.Undefined, now._CycleToShow & (night ? Enums.DayNightCycle.Night : Enums.DayNightCycle.Day));
        }
    }

    [Fact]
    public void WithoutACycle_TheGardenShowsTheDay()
    {
        using var rig = new WorldRig();
        var root = WorldBackgroundBuilder.Create(WorldRig.ShippedAssets(), Enums.WorldScene.Garden, null, rig.Toolkit.Scene)!;
        rig.Toolkit.Host.Step(2);
        Assert.True(root.FindChild("DayNight/Sun")!.ActiveSelf);
        Assert.False(root.FindChild("DayNight/Moon")!.ActiveSelf);
        Assert.False(root.FindChild("DayNight/Stars")!.ActiveSelf);
        Assert.Equal(0f, root.FindChild("DayNight/SkyGlow")!.GetComponent<SpriteRenderer>()!.Color.A);
        // The lights exist without a cycle as well; only their intensity is zero.
        Assert.All(root.GetComponentsInChildren<Light2D>(), l => Assert.Equal(0f, l.Intensity));
    }
}
