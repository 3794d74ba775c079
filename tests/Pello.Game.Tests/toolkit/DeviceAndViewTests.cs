/*
 * Covers the toolkit parts that react to the device, the player's profile or the camera's view:
 * vibration, low-end detection, orientation polling, the balance label, click sounds and removal
 * of objects that leave the screen. The device is faked through static hooks
 * (HapticController.Platform and ScreenInfo.OrientationOverride), while profile, music and backend
 * come from the ToolkitHost and its scope. Order matters in most of these tests, because the
 * components read some state when they start and other state on every use, and the steps are
 * placed to tell the two apart.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class DeviceAndViewTests
{
    [Fact]
    public void Haptics_play_only_while_the_profile_allows_them_and_follow_the_setting_at_once()
    {
        using var host = new ToolkitHost();
        var haptics = new RecordingHaptics();
        // Platform is static and outlives this test, so the finally block puts the silent
        // implementation back even when an assertion fails.
        HapticController.Platform = haptics;
        try
        {
            var profile = host.Scope.NewCurrentProfile();
            var controller = host.Add<HapticController>("Haptics");
            profile._HapticsEnabled = false;
            // Dropped, because the profile has haptics off. The setting then changes under the
            // same controller and SoftImpact gets through, so the flag must be read on each call
            // and not kept from the start.
            controller.HeavyImpact();
            profile._HapticsEnabled = true;
            controller.SoftImpact();
            // Passes the profile's current setting on to the platform, which is why Switch ends up
            // true.
            controller.HapticEnabled();
            Assert.Equal(new[] { HapticPattern.SoftImpact }, haptics.Played);
            Assert.True(haptics.Switch);
        }
        finally
        {
            HapticController.Platform = NoHaptics.Instance;
        }
    }

    /// <summary>
    /// Either limit is enough: 4000 memory counts as low even with 8 cores, and 4 cores count as
    /// low even with 6000 memory. 4001 with 5 cores is just above both.
    /// </summary>
    [Theory]
    [InlineData(4000, 8, true)]
    [InlineData(4001, 5, false)]
    [InlineData(6000, 4, true)]
    public void Low_end_devices_run_at_30_frames(int memory, int cores, bool lowEnd) =>
        Assert.Equal(lowEnd, PerformanceOptimizer.IsLowEndDevice(memory, cores));

    [Fact]
    public void Turning_the_device_is_announced_and_lying_it_flat_is_not_and_each_poll_is_its_own()
    {
        using var host = new ToolkitHost();
        var seen = new List<DeviceOrientation>();
        DeviceChange.OnOrientationChange += seen.Add;
        ScreenInfo.OrientationOverride = DeviceOrientation.LandscapeLeft;
        var first = host.Add<DeviceChange>("First");
        // The first frame takes LandscapeLeft as the starting orientation, which is not announced.
        host.Host.Step();
        ScreenInfo.OrientationOverride = DeviceOrientation.LandscapeRight;
        // 2.1 seconds is long enough for at least one poll to notice the change.
        host.Host.StepSeconds(2.1f);
        // FaceUp is neither announced nor remembered. If it were remembered, going back to
        // LandscapeRight below would be announced a second time.
        ScreenInfo.OrientationOverride = DeviceOrientation.FaceUp;
        host.Host.StepSeconds(2.1f);
        ScreenInfo.OrientationOverride = DeviceOrientation.LandscapeRight;
        host.Host.StepSeconds(2.1f);
        Assert.Equal(new[] { DeviceOrientation.LandscapeRight }, seen);

        first.SceneObject.Destroy();
        host.Host.Step();
        // The new component starts while the device is at LandscapeRight and takes that as its own
        // baseline. LandscapeLeft then shows up exactly once, so the destroyed component has
        // stopped polling.
        host.Add<DeviceChange>("Second");
        host.Host.Step();
        ScreenInfo.OrientationOverride = DeviceOrientation.LandscapeLeft;
        host.Host.StepSeconds(2.1f);
        Assert.Equal(new[] { DeviceOrientation.LandscapeRight, DeviceOrientation.LandscapeLeft }, seen);
    }

    [Fact]
    public void The_balance_label_shows_the_balance_and_follows_changes()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile();
        // Set before the label exists, so the label has to read the balance when it starts and not
        // wait for a change.
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 1200);
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var label = host.Add<CurrencyUpdateLabel>("Clovers", l =>
        {
            l.SceneObject.AddComponent<RectTransform>();
            l.SceneObject.AddComponent<Text>();
            l.Logic._Type = Enums.Currency.CLOVER;
        }, canvas.SceneObject);
        var text = label.GetComponent<Text>()!;
        Assert.Equal("1,200", text.Value);
        // No frame runs before the next check: 1200 + 34 must reach the text during this call,
        // formatted with its thousands separator.
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 34);
        Assert.Equal("1,234", text.Value);
    }

    [Fact]
    public void A_click_sound_decided_at_start_stays_silent_without_music_in_its_first_second()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var button = host.Add<ButtonClickSound>("Button", b =>
        {
            b.SceneObject.AddComponent<RectTransform>();
            b.SceneObject.AddComponent<Button>();
        }, canvas.SceneObject);
        // The wait without a MusicController outlasts the time in which the button looks for one.
        // Music added afterwards no longer changes the outcome, so the click stays silent.
        host.Host.StepSeconds(1.2f);
        var music = host.Add<MusicController>("Music");
        button.GetComponent<Button>()!.Click();
        Assert.Empty(music.PlayedEffects);

        var heard = host.Add<ButtonClickSound>("Heard", b =>
        {
            b.SceneObject.AddComponent<RectTransform>();
            b.SceneObject.AddComponent<Button>();
            (b._AnalyticEvent, b._Parameter2.key) = ("tap_play", "source");
        }, canvas.SceneObject);
        host.Host.Step();
        heard.GetComponent<Button>()!.Click();
        Assert.Equal(new[] { Enums.SoundEffects.ButtonClick }, music.PlayedEffects);
        // Both buttons have been clicked by now, but the first was given no event name, so the
        // backend holds one event.
        var sent = Assert.Single(host.Scope.Backend.Events);
        Assert.Equal("tap_play", sent.Name);
    }

    [Fact]
    public void DestroyOnInvisible_WaitsUntilItsObjectWasSeen_ThenGoesWhenItLeavesTheView()
    {
        using var host = new ToolkitHost();
        host.Scene.CreateObject("Cam").AddComponent<Camera>();
        var obj = host.Scene.CreateObject("Spawned off screen");
        obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<DestroyOnInvisible>();
        // At X = 40 the object is outside the camera's view from the start, so being invisible
        // alone must not destroy it.
        obj.Transform.Position2D = new System.Numerics.Vector2(40f, 0f);

        host.Host.StepSeconds(0.2f);
        Assert.False(obj.IsDestroyed, "destroyed before it was ever seen");

        // Moving it to the centre for a while lets it count as seen; only then does leaving the
        // view remove it.
        obj.Transform.Position2D = System.Numerics.Vector2.Zero;
        host.Host.StepSeconds(0.2f);
        obj.Transform.Position2D = new System.Numerics.Vector2(40f, 0f);
        host.Host.StepSeconds(0.2f);
        Assert.True(obj.IsDestroyed);
    }
}
