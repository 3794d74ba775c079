/*
 * Drives the weather picker and its effects through simulated time to check which effect runs and
 * when. An effect runs for 60 seconds, tails off for about 10, and then the picker chooses again
 * among the effects whose mask fits the phase, leaving out the previous one. Seeded randoms make
 * each run repeatable, and the helpers build effects, build a picker and sample what is running.
 * The last test covers the rain effect that brings out a rainbow partway through its run.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.Particles;
using static Enums.DayNightCycle;

namespace Pello.Game.Tests.World;

public class WeatherTests
{
    private static Weather Effect(ToolkitHost host, string name, Enums.DayNightCycle mask) =>
        host.Add<Weather>(name, w => w._CycleToShow = mask);

    /// <summary>
    /// The effects and the seeded random are assigned together in the setup callback, and a
    /// picker's index in the results is a position in this array.
    /// </summary>
    private static WeatherEffects Picker(ToolkitHost host, int seed, params Weather[] all) =>
        host.Add<WeatherEffects>("Weather", p => (p._AllWeather, p.Random) = (all, new GameRandom(seed)));

    /// <summary>The running effect's name in the middle of each 70 s (a run and its tail), "-" when none runs.</summary>
    private static List<string> Timeline(ToolkitHost host, WeatherEffects picker, int picks)
    {
        var seen = new List<string>();
        // Samples fall at 35, 105, 175 seconds and so on. Each lies well inside a 60-second run,
        // so small timing differences at the 70-second boundaries cannot change the result.
        host.Host.StepSeconds(35f); // read in the middle of each run
        for (int i = 0; i < picks; i++)
        {
            seen.Add(picker.index < 0 ? "-" : picker._AllWeather[picker.index]!.Name);
            host.Host.StepSeconds(70f);
        }
        return seen;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ByDay_TwoEffectsAlternate_AtNightTheNightOneOnlyFollowsTheOther(int seed)
    {
        using var host = new ToolkitHost();
        DayNightListenerTests.Cycle(host, 12, 0);
        var picker = Picker(host, seed, Effect(host, "A", Day), Effect(host, "B", Day | Night));
        var day = Timeline(host, picker, 6);
        // Zipping the list with itself shifted by one compares every pick with the one after it.
        Assert.All(day.Zip(day.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.DoesNotContain("-", day);

        // At night A never plays; B cannot follow itself, so the sky is clear for a run, then B comes back.
        using var night = new ToolkitHost();
        DayNightListenerTests.Cycle(night, 22, 0);
        var nightPicker = Picker(night, seed, Effect(night, "A", Day), Effect(night, "B", Day | Night));
        Assert.Equal(["B", "-", "B", "-", "B"], Timeline(night, nightPicker, 5));
    }

    [Fact]
    public void ALoneEffect_IsSkippedAsThePrevious_AndComesBackAfterAClearSpell()
    {
        using var host = new ToolkitHost();
        DayNightListenerTests.Cycle(host, 12, 0);
        var only = Effect(host, "Rain", Day);
        var picker = Picker(host, 1, only);
        // The second pick must leave out Rain as the previous effect and finds nothing else. That
        // clear spell then becomes the previous pick, so Rain is allowed again on the third.
        Assert.Equal(["Rain", "-", "Rain"], Timeline(host, picker, 3));
        Assert.Empty(host.Logs.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUndefinedPhase_OrNoCycle_LetsEveryEffectButThePrevious(bool cycle)
    {
        using var host = new ToolkitHost();
        // At 4:48 the cycle reports no defined phase, and the picker must then ignore the masks
        // just as it does without a cycle.
        if (cycle) DayNightListenerTests.Cycle(host, 4, 48);
        var picker = Picker(host, 5, Effect(host, "A", Day), Effect(host, "B", Night), Effect(host, "C", Sunset));
        var seen = Timeline(host, picker, 12);
        Assert.DoesNotContain("-", seen);
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        // All three masks differ, so seeing A, B and C within twelve picks shows that none is
        // filtered out.
        Assert.Equal(["A", "B", "C"], seen.Distinct().Order());
    }

    [Fact]
    public void AnEffect_PlaysItsSystemsForAMinute_ThenItsTail_AndTheNextStarts70sLater_OnRealTime()
    {
        using var host = new ToolkitHost();
        DayNightListenerTests.Cycle(host, 12, 0);
        // If the weather used scaled time, 60.5 real seconds would count as only about 15 and the
        // rain would still be playing at the later check.
        host.Engine.Time.TimeScale = 0.25f; // a slowed game does not slow the weather
        ParticleEmitter2D rain = null!;
        var a = host.Add<Weather>("A", w =>
        {
            w._CycleToShow = Day;
            rain = w.SceneObject.AddComponent<ParticleEmitter2D>();
            // The emitter loops and does not start by itself, so both its start and its stop must
            // come from the weather effect that lists it.
            rain.PlayOnEnable = false;
            rain.Settings.Loop = true;
            w._Systems.Add(rain);
        });
        var b = Effect(host, "B", Day);
        // Seeds until the first pick is A.
        WeatherEffects picker = null!;
        for (int seed = 1; ; seed++)
        {
            picker = Picker(host, seed, a, b);
            if (picker.index == 0) break;
            // The rejected picker has already started B. B is stopped and given 11 seconds, a
            // little more than its tail, so that the next picker begins with both effects idle.
            picker.SceneObject.Destroy();
            b.StopWeather();
            host.Host.StepSeconds(11f);
        }
        Assert.True(rain.Simulation.IsPlaying);
        host.Host.StepSeconds(59.5f);
        Assert.True(rain.Simulation.IsPlaying);
        host.Host.StepSeconds(1f);
        Assert.False(rain.Simulation.IsPlaying); // the tail: no new drops
        Assert.True(a.SceneObject.ActiveSelf);
        // This reaches 69.5 seconds, still within A's slot; the next step reaches 70.5, by which
        // time B must have taken over.
        host.Host.StepSeconds(9f);
        Assert.Equal(0, picker.index);
        host.Host.StepSeconds(1f);
        Assert.Equal(1, picker.index);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.True(b.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void RainWithARainbow_BringsItOutBetween5And30sIntoADayRun_AndNeverAtNight(int seed)
    {
        foreach (bool atNight in new[] { false, true })
        {
            using var host = new ToolkitHost();
            DayNightListenerTests.Cycle(host, atNight ? 23 : 12, 0);
            var rainbow = new SceneObject("Rainbow");
            host.Scene.Add(rainbow);
            // Hidden by hand first, so a visible rainbow later can only have been brought out by
            // the combo.
            rainbow.SetActive(false);
            var combo = host.Add<RainRainbowCombo>("RainRainbow", r => (r._Rainbow, r.Random) = (rainbow, new GameRandom(seed)));
            combo.StartWeather(60f, () => { });
            // 4.9 seconds is just short of the earliest moment, and the next step ends at 30.1,
            // just past the latest, so the check holds whatever delay the seed gives.
            host.Host.StepSeconds(4.9f);
            Assert.False(rainbow.ActiveSelf);
            host.Host.StepSeconds(25.2f);
            Assert.Equal(!atNight, rainbow.ActiveSelf);
            host.Host.StepSeconds(30f);
            Assert.Equal(!atNight, rainbow.ActiveSelf);
        }
    }
}
