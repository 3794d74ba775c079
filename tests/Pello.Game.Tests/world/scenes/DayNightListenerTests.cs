/*
 * Checks the day and night cycle and the components that follow it, on a ToolkitHost whose clock
 * is set by hand. DayNightCycle works out a phase from the local time and announces it through
 * TimeChange when enabled; phase listeners react to that, while the window listeners blend by a
 * night factor between 0 and 1. To bring in a new time, the tests set the clock first and then
 * switch the cycle's object off and on. Both kinds are also tested without a cycle.
 */
using System.Numerics;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;
using static Enums.DayNightCycle;

namespace Pello.Game.Tests.World;

public class DayNightListenerTests
{
    /// <summary>
    /// Sets the zone offset to zero first, so the UTC time given next is the local time as well.
    /// </summary>
    internal static void SetLocal(ToolkitHost host, int hour, int minute, int second = 0)
    {
        host.Scope.Clock.SetLocalOffset(TimeSpan.Zero);
        host.Scope.Clock.SetUtc(new DateTime(2026, 3, 14, hour, minute, second));
    }

    /// <summary>
    /// The clock has to be set before the component is added, because the cycle takes its phase as
    /// it is enabled.
    /// </summary>
    internal static DayNightCycle Cycle(ToolkitHost host, int hour, int minute, int second = 0)
    {
        SetLocal(host, hour, minute, second);
        return host.Add<DayNightCycle>("DayNightCycle");
    }

    /// <summary>
    /// As fractions of a day, the limits are 4:48 = 0.2, 7:12 = 0.3, 18:00 = 0.75 and 20:24 = 0.85.
    /// Exactly 7:12 is already Day and exactly 18:00 already Sunset, but exactly 4:48 and 20:24
    /// belong to no phase and give Undefined.
    /// </summary>
    [Theory]
    [InlineData(4, 47, 0, Night)]
    [InlineData(4, 48, 0, Undefined)]
    [InlineData(5, 0, 0, Sunrise)]
    [InlineData(7, 12, 0, Day)]
    [InlineData(18, 0, 0, Sunset)]
    [InlineData(20, 24, 0, Undefined)]
    [InlineData(20, 30, 0, Night)]
    [InlineData(0, 0, 0, Night)]
    public void TheLocalClock_GivesItsPhase(int hour, int minute, int second, Enums.DayNightCycle phase)
    {
        using var host = new ToolkitHost();
        Assert.Equal(phase, Cycle(host, hour, minute, second).GetCurrentCycle());
    }

    [Fact]
    public void AnUndefinedPhase_IsAnnouncedEveryTimeTheCycleIsEnabled()
    {
        using var host = new ToolkitHost();
        SetLocal(host, 4, 48);
        var heard = new List<Enums.DayNightCycle>();
        // Subscribes during set-up, so the announcement from the first enabling is heard too. The
        // second comes from the switch off and on, although the phase is unchanged.
        var cycle = host.Add<DayNightCycle>("DayNightCycle", c => c.TimeChange += heard.Add);
        cycle.SceneObject.SetActive(false);
        cycle.SceneObject.SetActive(true);
        Assert.Equal([Undefined, Undefined], heard);
    }

    /// <summary>
    /// The windows are 0.2 to 0.3 and 0.75 to 0.85. Night fades out over the first half of the
    /// morning one, so 0.225 gives 1 - 0.025 / 0.05 = 0.5, and fades in over the second half of the
    /// evening one, so 0.825 gives 0.025 / 0.05 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(0.225f, 0.5f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.8f, 0f)]
    [InlineData(0.825f, 0.5f)]
    [InlineData(0.85f, 1f)]
    [InlineData(0.95f, 1f)]
    [InlineData(0.1f, 1f)]
    public void TheNightFactor_FallsThroughTheMorningAndRisesThroughTheEvening(float t, float k) =>
        Assert.Equal(k, DayNightWindow.NightFactor(t, 0.2f, 0.3f, 0.75f, 0.85f), 4);

    [Fact]
    public void AMorningWindowOfNoLength_KeepsTheWholeFirstHalfDark()
    {
        // 0.45 lies well past the empty window at 0.3 and is still fully dark, while 0.6 is light
        // again and the evening window is unaffected.
        Assert.Equal(1f, DayNightWindow.NightFactor(0.45f, 0.3f, 0.3f, 0.75f, 0.85f));
        Assert.Equal(0f, DayNightWindow.NightFactor(0.6f, 0.3f, 0.3f, 0.75f, 0.85f));
    }

    /// <summary>
    /// Noon is 0.5 of the day, between the windows, so the factor is 0; 23:00 is about 0.958, past
    /// the evening window, so it is 1.
    /// </summary>
    [Theory]
    [InlineData(12, 0f)]
    [InlineData(23, 1f)]
    public void TheWindowListeners_FollowTheNightFactorEveryFrame(int hour, float k)
    {
        using var host = new ToolkitHost();
        Cycle(host, hour, 0);
        // The odd colour shows that DayNightAlpha replaces the alpha alone: red, green and blue
        // must come through unchanged.
        var tint = host.Add<SpriteRenderer>("Tint", s => s.Color = new Color(0.1f, 0.2f, 0.3f, 0.7f));
        var alpha = tint.SceneObject.AddComponent<DayNightAlpha>();
        (alpha._MinIntensity, alpha._MaxIntensity) = (0.1f, 0.5f);
        var image = host.Add<Image>("Image");
        var custom = image.SceneObject.AddComponent<DayNightColorCustom>();
        (custom._DayColor, custom._NightColor) = (new Color(1f, 1f, 1f, 1f), new Color(0f, 0.5f, 0f, 0.5f));
        var mover = host.Add<DayNightSplineMovement>("Mover", m => (m._DayPos, m._NightPos) = (new Vector3(0, 4, 0), new Vector3(2, 0, 0)));
        var light = host.Add<Light2D>("Lamp");
        // The lamp is kept inactive until its limits are filled in, because NightLights sets the
        // intensity on waking: 0.2 at noon, 0.2 + 0.7 = 0.9 at 23:00.
        light.SceneObject.SetActive(false);
        var lamp = light.SceneObject.AddComponent<NightLights>();
        (lamp._MinIntensity, lamp._MaxIntensity) = (0.2f, 0.9f);
        light.SceneObject.SetActive(true);
        Assert.Equal(0.2f + 0.7f * k, light.Intensity, 4); // set as it wakes

        // The other listeners got their values after being added, so a frame has to run before
        // they can be read.
        host.Host.Step();
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.1f + 0.4f * k), tint.Color);
        Assert.Equal(Color.Lerp(custom._DayColor, custom._NightColor, k), image.Color);
        Assert.Equal(new Vector3(2 * k, 4 - 4 * k, 0), mover.Transform.Position);
    }

    [Fact]
    public void WithoutACycle_TheWindowListenersLeaveTheirObjectsAlone()
    {
        using var host = new ToolkitHost();
        var light = host.Add<Light2D>("Lamp", l => l.Intensity = 0.6f);
        light.SceneObject.AddComponent<NightLights>();
        var sprite = host.Add<SpriteRenderer>("Tint");
        sprite.SceneObject.AddComponent<DayNightAlpha>();
        host.Host.Step();
        // With no cycle there is no factor to apply, so the lamp keeps its own 0.6 and the sprite
        // its white.
        Assert.Equal(0.6f, light.Intensity);
        Assert.Equal(Color.White, sprite.Color);
    }

    /// <summary>
    /// Sunrise and Sunset share the dusk icon, and only Night shows the second object and the night
    /// piece. The colour and clock columns use the phase's own index, 0 to 3.
    /// </summary>
    public static TheoryData<Enums.DayNightCycle, int, int, int, bool, bool, int> Phases => new()
    {
        // phase, colour cycle's colour, object shown, sprite's icon, toggle shown (night piece), toggle shown (day piece), clock icon
        { Sunrise, 0, 0, 1, false, true, 0 },
        { Day, 1, 0, 0, false, true, 1 },
        { Sunset, 2, 0, 1, false, true, 2 },
        { Night, 3, 1, 2, true, false, 3 },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void EachPhaseListener_ShowsItsPhase_AndUndefinedChangesNothing(Enums.DayNightCycle phase, int colour, int shown, int icon,
        bool nightPiece, bool dayPiece, int clock)
    {
        using var host = new ToolkitHost();
        var cycle = Cycle(host, 12, 0);
        Color[] colours = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0, 0, 0)];
        var sky = host.Add<SpriteRenderer>("Sky");
        var cycleColour = host.Add<DayNightColorCycle>("SkyCycle", c => (c._Colors, c._Sprite) = (colours, sky));
        var objs = new[] { new SceneObject("SunObj"), new SceneObject("MoonObj") };
        foreach (var o in objs) host.Scene.Add(o);
        host.Add<DayNightObject>("SunMoon", o => o._Objs = objs);
        var cloud = host.Add<SpriteRenderer>("Cloud");
        var sprite = host.Add<DayNightSprite>("CloudCycle", s => (s._Icons, s._IconImage) = (["day", "dusk", "night"], cloud));
        var night = new SceneObject("NightPiece");
        var day = new SceneObject("DayPiece");
        host.Scene.Add(night);
        host.Scene.Add(day);
        host.Add<DayNightToggle>("NightToggle", t => (t._Obj, t._ActiveNight) = (night, true));
        host.Add<DayNightToggle>("DayToggle", t => (t._Obj, t._ActiveNight) = (day, false));
        var clockIcon = host.Add<Image>("ClockIcon");
        host.Add<DayNightUI>("Clock", u => (u._Icons, u._IconImage) = (["i0", "i1", "i2", "i3"], clockIcon));

        // Forces the phase while the clock stays at noon. The listeners are then switched off and
        // on, since they take up the current phase as they are enabled.
        cycle._CurrentCycle = phase;
        foreach (var listener in host.Engine.FindObjectsByType<DayNightListener>()) listener.SceneObject.SetActive(false);
        // The search must include inactive objects, as the loop above has just switched the
        // listeners off.
        foreach (var listener in host.Engine.FindObjectsByType<DayNightListener>(includeInactive: true)) listener.SceneObject.SetActive(true);

        // Run twice, after the phase is taken up and again after an Undefined one, with the same
        // expectations.
        void Check()
        {
            Assert.Equal(colours[colour], sky.Color);
            Assert.Equal([shown == 0, shown == 1], objs.Select(o => o.ActiveSelf));
            Assert.Equal(new[] { "day", "dusk", "night" }[icon], cloud.SpriteKey);
            Assert.Equal(nightPiece, night.ActiveSelf);
            Assert.Equal(dayPiece, day.ActiveSelf);
            Assert.Equal("i" + clock, clockIcon.Sprite);
        }
        Check();
        // An undefined phase, announced as the cycle is enabled at 20:24, leaves every listener as it was.
        SetLocal(host, 20, 24);
        cycle.SceneObject.SetActive(false);
        cycle.SceneObject.SetActive(true);
        // Proves that the cycle really is undefined now, so the second check is not passing on a
        // phase left over from before.
        Assert.Equal(Undefined, cycle.GetCurrentCycle());
        Check();
    }

    [Fact]
    public void TheListenersHearTheNextPhase_AndStopListeningWhenDisabled()
    {
        using var host = new ToolkitHost();
        var cycle = Cycle(host, 12, 0);
        var piece = new SceneObject("Lantern");
        host.Scene.Add(piece);
        var toggle = host.Add<DayNightToggle>("Toggle", t => (t._Obj, t._ActiveNight) = (piece, true));
        Assert.False(piece.ActiveSelf);

        // A new time reaches the listener through the cycle's next announcement, hence the switch
        // off and on after the clock is set.
        SetLocal(host, 22, 0);
        cycle.SceneObject.SetActive(false);
        cycle.SceneObject.SetActive(true);
        Assert.True(piece.ActiveSelf);

        toggle.SceneObject.SetActive(false);
        SetLocal(host, 12, 0);
        cycle.SceneObject.SetActive(false);
        cycle.SceneObject.SetActive(true);
        // Noon would hide this night piece, as it did at the start; it stays shown because the
        // disabled toggle no longer hears the cycle.
        Assert.True(piece.ActiveSelf);
    }

    [Fact]
    public void WithoutACycle_TheClockShowsDay_AndTheDailyPhraseHasNoRainbow()
    {
        using var host = new ToolkitHost();
        var icon = host.Add<Image>("ClockIcon");
        host.Add<DayNightUI>("Clock", u => (u._Icons, u._IconImage) = (["i0", "i1", "i2", "i3"], icon));
        // Icon 1 is the one the clock uses for Day, so Day is the fallback when no cycle can be
        // asked.
        Assert.Equal("i1", icon.Sprite);
        Assert.False(PhrasePuzzle.ShowsRainbow);

        // A cycle that is gone counts as none.
        var cycle = Cycle(host, 12, 0);
        Assert.True(PhrasePuzzle.ShowsRainbow);
        cycle.SceneObject.Destroy();
        // A frame runs after Destroy, before the cycle is expected to count as gone.
        host.Host.Step();
        Assert.False(PhrasePuzzle.ShowsRainbow);
    }

    [Fact]
    public void OnlyOneComponentIsCalledDayNightCycle()
    {
        // Searches by simple name, which also finds nested types: the component and the enum
        // inside Enums share this name. Exactly one may be a Component and exactly one a flags
        // enum.
        var named = typeof(DayNightCycle).Assembly.GetTypes().Where(t => t.Name == "DayNightCycle").ToList();
        Assert.Single(named, t => typeof(Component).IsAssignableFrom(t));
        Assert.Single(named, t => t.IsEnum && t.IsDefined(typeof(FlagsAttribute), false));
    }
}
