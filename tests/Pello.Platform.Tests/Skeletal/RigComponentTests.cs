/*
 * Runs the two rig components, WorldRig and InterfaceRig, inside a headless host and checks the
 * draw commands and animation state that result. A test builds a scene, loads the giftbox rig from
 * the real asset folder, steps the host and then reads the last frame or the component. Screen
 * positions rest on one scale: an orthographic size of 5 shows 10 world units over 1080 pixels, so
 * 108 pixels per unit, and 100 rig units make one world unit.
 */
using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;
using Pello.Platform.Skeletal;
using Pello.Platform.Tests.Core;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.Skeletal;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests that capture the log do not
/// overlap with others in this collection.
/// </summary>
[Collection(LogCapture.Collection)]
public class RigComponentTests
{
    /// <summary>
    /// Shared by the tests of the class. Background loading is off, so a rig is ready, or has
    /// failed, by the time Load returns.
    /// </summary>
    private static readonly AssetStore Store = new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false).AddRigs();

    /// <summary>
    /// Builds a camera and a giftbox at the origin. The optional setup callback runs before Load,
    /// for properties that must be in place when the rig arrives.
    /// </summary>
    private static (HeadlessHost Host, WorldRig Rig) WorldBox(Action<WorldRig>? setup = null)
    {
        var host = TestHost.Create();
        var cam = new SceneObject("Camera");
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        host.MainScene().Add(cam);
        var obj = new SceneObject("Box");
        // Inactive until the skin is chosen and the rig is loaded, so the component first becomes
        // active fully configured.
        obj.SetActive(false);
        host.MainScene().Add(obj);
        var rig = obj.AddComponent<WorldRig>();
        rig.InitialSkin = "common box";
        setup?.Invoke(rig);
        Assert.True(rig.Load(Store, "rigs/giftbox"));
        obj.SetActive(true);
        return (host, rig);
    }

    // Where a pixel of a part's SVG (of the given declared size) lands on screen.
    private static Vector2 ScreenOf(DrawCommand c, Vector2 partPixel, Vector2 partSize) =>
        Vector2.Transform(partPixel * c.Size / partSize, c.Transform);

    [Fact]
    public void A_world_rig_draws_its_parts_back_to_front_with_each_pivot_on_its_bone()
    {
        var (host, _) = WorldBox();
        host.Step();
        var parts = host.Renderer.LastFrame.Commands.Where(c => c.Source == "Box").ToList();

        // Commands are listed in drawing order, so the shadow at the back comes first. The slice
        // cuts off the shared folder, leaving slot and part.
        Assert.Equal(new[] { "shadow/shadow", "body/common", "lid/common", "bow/common" },
            parts.Select(c => c.SpriteKey!["art/rigs/giftbox/".Length..]));
        // 108 screen pixels per world unit, 100 rig units per world unit: the body's bottom sits on the rig's origin
        // (the screen's centre), the lid's bottom on the lid bone 190 rig units up.
        var body = parts[1];
        var lid = parts[2];
        AssertNear(new Vector2(960, 540), ScreenOf(body, new Vector2(130, 202), new Vector2(260, 210)));
        // 190 rig units are 1.9 world units, or 205.2 pixels. They are subtracted because screen y
        // grows downwards, which puts the lid's pivot at y 334.8.
        AssertNear(new Vector2(960, 540 - 190 * 1.08f), ScreenOf(lid, new Vector2(145, 78), new Vector2(290, 90)));
        AssertNear(new Vector2(260, 210) * 1.08f, body.Size);
    }

    [Fact]
    public void A_world_rig_animates_on_game_time_and_calls_back_when_its_animation_completes()
    {
        var (host, rig) = WorldBox(r => { r.AnimationName = "idle"; });
        Assert.Equal("idle", rig.AnimationName);
        int completed = 0;
        // Set before the name, so that the entry started by the next assignment plays once.
        rig.Loop = false;
        rig.AnimationName = "open";
        // The handler belongs to the entry that was just started, so it must be attached after
        // "open" is assigned and not before.
        rig.AnimationState!.GetCurrent(0)!.Complete += _ => completed++;

        // With a time scale of 0, two seconds of frames pass without any game time, so the
        // animation must not get closer to its end.
        host.Engine.Time.TimeScale = 0f;
        host.StepSeconds(2f);
        Assert.Equal(0, completed);

        host.Engine.Time.TimeScale = 1f;
        host.StepSeconds(1.3f);
        Assert.Equal(1, completed);
        Assert.Equal("open", rig.AnimationName);
        // Still visible after completion: the finished animation holds its last frame, in which
        // the glow slot is filled.
        Assert.NotNull(rig.Skeleton!.FindSlot("glow")!.Attachment);
    }

    [Fact]
    public void A_frozen_interface_rig_holds_its_pose_until_unfrozen()
    {
        var host = TestHost.Create();
        var canvas = Ui.CreateCanvas(host.MainScene(), "Canvas");
        var rect = Ui.CreateChild(canvas.SceneObject, "Box", new Vector2(300, 300));
        var rig = rect.SceneObject.AddComponent<InterfaceRig>();
        rig.InitialSkin = "lucky box";
        rig.StartingAnimation = "idle";
        Assert.True(rig.Load(Store, "rigs/giftbox"));
        // Moves idle away from its first frame, so the frozen values compared below are not simply
        // the starting ones.
        host.Step(10);
        Assert.Contains(host.Renderer.LastFrame.Commands, c => c.Source == "Box" && c.SpriteKey!.EndsWith("lucky"));

        rig.Freeze = true;
        float time = rig.AnimationState!.GetCurrent(0)!.TrackTime;
        float lid = rig.Skeleton!.FindBone("lid")!.Y;
        host.Step(20);
        // Compared without a tolerance: a frozen rig must not advance even by a tiny step.
        Assert.Equal(time, rig.AnimationState.GetCurrent(0)!.TrackTime);
        Assert.Equal(lid, rig.Skeleton.FindBone("lid")!.Y);

        rig.Freeze = false;
        host.Step();
        Assert.True(rig.AnimationState.GetCurrent(0)!.TrackTime > time);
    }

    [Fact]
    public void A_rig_that_fails_to_load_logs_and_draws_nothing()
    {
        using var log = new LogCapture();
        var host = TestHost.Create();
        var obj = new SceneObject("Nothing");
        host.MainScene().Add(obj);
        var rig = obj.AddComponent<WorldRig>();

        // A failed load is reported by the return value and the log, not by an exception. The step
        // after it shows that a component without a skeleton can go through a frame.
        Assert.False(rig.Load(Store, "rigs/not_there"));
        host.Step();

        Assert.Null(rig.Skeleton);
        Assert.True(log.Has("could not load rig \"rigs/not_there\""));
    }

    [Fact]
    public void A_world_rig_shows_in_the_view_of_a_camera_used_only_for_a_capture()
    {
        var (host, _) = WorldBox();
        host.Step();
        var shot = new SceneObject("Shot");
        host.MainScene().Add(shot);
        shot.Transform.Position = new Vector3(2f, 0f, 0f);
        var camera = shot.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        // Keeps this camera out of the regular frame. Its view is built only by the explicit call
        // below.
        camera.Enabled = false;

        var view = host.Engine.BuildCameraView(camera, new Vector2(1920, 1080), includeInterface: false);

        // Single also checks that the body appears exactly once in the capture.
        var body = view.Commands.Single(c => c.Source == "Box" && c.SpriteKey!.EndsWith("body/common", StringComparison.Ordinal));
        // Two units left of the capture's centre, at 108 pixels a unit.
        AssertNear(new Vector2(960 - 216, 540), ScreenOf(body, new Vector2(130, 202), new Vector2(260, 210)));
    }

    /// <summary>
    /// Compares to one decimal of a pixel, enough to absorb float error in the transforms without
    /// hiding a misplaced part.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }
}
