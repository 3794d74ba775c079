/*
 * Drives the frog through the real sling scene and checks aiming, launching, the preview, death,
 * continuing, the flowers and the camera. Each test builds a SlingRig and requires Hanging to
 * succeed, so it starts from a frog on its flower. From there it either plays through pointer
 * input or writes the controller's fields and position directly to reach a state quickly. Changes
 * are followed by engine steps before results are read, except where a call such as Snap or
 * Continue must act at once.
 */
using System.Numerics;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>The frog's aim, launch, preview, deaths and the continue, in the real scene.</summary>
public sealed class SlingControllerTests
{
    [Fact]
    public void A_pull_past_4_units_launches_as_hard_as_4_and_never_above_the_cap()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        rig.Pull(4f, release: false);
        // Velocity and position are read while the pull is still held, so the two rigs are
        // compared before any flight or physics can separate them.
        Vector2 four = rig.Frog.velocity;
        Vector2 at4 = rig.Frog.Transform.Position2D;
        rig.Host.PointerUp();
        rig.Host.Step();
        using var other = new SlingRig();
        Assert.True(other.Hanging());
        other.Pull(6f, release: false);
        Assert.Equal(four, other.Frog.velocity);
        Assert.Equal(at4, other.Frog.Transform.Position2D);
        // The small margin allows for float rounding in the length of a velocity that may sit
        // right at the cap.
        Assert.True(four.Length() <= other.Frog._MaxMagnitude + 1e-4f);
        // A position 2 units below the target gives an impulse of (0, 20), pointing back through
        // the target, and the 100 passed last does not reduce it.
        Assert.Equal(new Vector2(0f, 2f * 5f * 2f), SlingController.LaunchImpulse(new Vector2(0f, -2f), Vector2.Zero, 100f));
    }

    /// <summary>
    /// The two distances bracket the limit of 1 unit closely, so a changed limit or a flipped
    /// comparison fails one of them.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.1f, true)]
    public void A_release_within_1_unit_of_the_flower_launches_nothing(float fromTarget, bool launched)
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        Vector2 target = rig.Frog._Target!.Transform.Position2D;
        Vector2 aim = target - new Vector2(0f, fromTarget);
        rig.Host.PointerDown(rig.Screen(rig.Frog.Transform.Position2D));
        // The press needs a frame before dragStartPoint and transformDragPoint can be read for
        // this drag.
        rig.Host.Step();
        // The frog may sway between the press and this frame: the drag moves it by the pointer's displacement.
        Vector2 pointer = new Vector2(rig.Frog.dragStartPoint.X, rig.Frog.dragStartPoint.Y) + aim - new Vector2(rig.Frog.transformDragPoint.X, rig.Frog.transformDragPoint.Y);
        // The pointer target is the drag start plus the displacement the frog needs. If the
        // pointer started at y = 10 with the frog at 9.8 and the aim is 9.1, the pointer goes to
        // 9.3, and its move of -0.7 brings the frog to 9.1.
        rig.Host.PointerMove(rig.Screen(pointer));
        rig.Host.Step();
        rig.Host.PointerUp(rig.Screen(pointer));
        rig.Host.Step();
        // The release frame puts the frog where the pointer says before it measures.
        Assert.False(rig.Frog.isDragging);
        // One frame after the release a launch may still be pending in jump or may already have
        // detached the frog, so either counts as launched.
        Assert.Equal(launched, rig.Frog.jump || !rig.Frog.attached);
    }

    [Fact]
    public void The_preview_keeps_its_first_51_points_and_ends_only_at_a_solid_collider()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        SlingController frog = rig.Frog;
        var points = new List<Vector2>();
        // The path starts well to the side, at x = -30, and goes straight up, so the blocks placed
        // below are what it meets.
        Vector2 start = new(-30f, 0f), v = new(0f, 30f);
        frog.Preview(start, v, 400, points);
        Assert.Equal(400, points.Count);

        // A trigger in the way ends nothing; a wall right in front is passed for the first 51 points, then ends it.
        SceneObject Block(string name, Vector2 at, bool trigger)
        {
            var o = new SceneObject(name);
            rig.Host.Engine.Scenes.ActiveScene!.Add(o);
            o.Transform.Position = new Vector3(at, 0f);
            var box = o.AddComponent<BoxCollider2D>();
            // The box is centred on its position, so the one at y = 2 covers 1.9 to 2.1 and the
            // one at y = 8 has its underside at 7.9.
            box.Size = new Vector2(4f, 0.2f);
            box.IsTrigger = trigger;
            return o;
        }
        Block("Sensor", new Vector2(-30f, 2f), trigger: true);
        rig.Host.Step();
        // The same list is passed again and must hold 400 points, not 800, so Preview has to
        // replace the old contents.
        frog.Preview(start, v, 400, points);
        Assert.Equal(400, points.Count);
        // The first 51 points cross a wall 2 units up without ending; the ceiling at 8 ends the preview there.
        Block("Lid", new Vector2(-30f, 2f), trigger: false);
        rig.Host.Step();
        frog.Preview(start, v, 400, points);
        Assert.Equal(400, points.Count);
        // The last kept point is already above the lid, which proves that the path crossed it
        // within the kept points and did not stop short of it.
        Assert.True(points[SlingController.PreviewKeptPoints - 1].Y > 2f);
        Block("Ceiling", new Vector2(-30f, 8f), trigger: false);
        rig.Host.Step();
        frog.Preview(start, v, 400, points);
        // The lower bound shows that the preview went on past the kept points, and the upper bound
        // that the ceiling cut it short of 400.
        Assert.InRange(points.Count, SlingController.PreviewKeptPoints + 1, 399);
        Assert.InRange(points[^1].Y, 7.5f, 8f);
    }

    [Fact]
    public void Bouncing_about_for_over_3_s_without_a_catch_explodes_the_frog_and_the_popup_follows_half_a_second_later()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        SlingController frog = rig.Frog;
        frog.Detach();
        // Without gravity the frog hovers where it is placed, so it neither falls out of the level
        // nor lands on a flower while the clock runs.
        frog._Rigidbody!.GravityScale = 0f;
        frog.Transform.Position = new Vector3(-9f, 8.5f, 0f);
        frog.hasCollidedSinceUnattached = true;
        // Starting at 2.99 s lets two steps cross the 3 s limit. The collision flag has to be set
        // as well, since the limit does not apply to a frog that has touched nothing.
        frog.timeUnattached = 2.99f;
        rig.Host.Step(2);
        Assert.True(frog.dead);
        Assert.False(frog.SceneObject.ActiveSelf);
        Assert.NotNull(rig.Host.Find("FrogBurst"));
        // The unscaled clock is used because the delay is meant in real time, whatever the game's
        // time scale. The window around 0.5 s allows for whole frames at either end.
        double diedAt = rig.Host.Engine.Time.UnscaledTotalTimeAsDouble;
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("SlingLose") is { ActiveInHierarchy: true }, 2f));
        double shownAfter = rig.Host.Engine.Time.UnscaledTotalTimeAsDouble - diedAt;
        Assert.InRange(shownAfter, 0.45, 0.6);
        // A second death opens nothing more.
        frog.Die(false);
        Assert.True(frog.dead);
    }

    [Fact]
    public void A_frog_that_touches_nothing_in_flight_never_times_out()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        rig.Frog.Detach();
        rig.Frog.timeUnattached = 0f;
        rig.Frog.hasCollidedSinceUnattached = false;
        rig.Frog._Rigidbody!.GravityScale = 0f;
        rig.Frog.Transform.Position = new Vector3(-9f, 8.5f, 0f);
        // Four seconds is past the 3 s limit, so only the cleared collision flag keeps the frog
        // alive.
        rig.Host.StepSeconds(4f);
        Assert.False(rig.Frog.dead);
    }

    [Fact]
    public void Continuing_puts_the_frog_on_the_highest_flower_caught_not_the_last_and_keeps_the_progress()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        rig.Pull(5f);
        // Requiring jump to be false skips the frames after the release in which the frog may
        // still count as attached while its launch is pending.
        Assert.True(rig.Host.StepUntil(() => rig.Frog is { attached: true, jump: false } && rig.Frog._Target!.Transform.Position.Y > 10f, 6f));
        SceneObject highest = rig.Frog._Target!;
        // Back down on the start flower, then a death.
        SceneObject start = rig.Level._StartingTaget!;
        rig.Frog.Detach();
        rig.Frog.Transform.Position = start.Transform.Position;
        Assert.True(rig.Host.StepUntil(() => rig.Frog._Target == start, 2f));
        rig.Frog.Die(false);
        Assert.True(rig.Host.StepUntil(() => rig.Host.Find("SlingLose") is { ActiveInHierarchy: true }, 2f));
        // Progress is read after the popup is up and before continuing, so the later comparison
        // isolates what Continue itself does.
        float progress = rig.Level.GetProgress();
        rig.Frog.Continue();
        Assert.Equal(highest.Transform.Position2D, rig.Frog.Transform.Position2D);
        Assert.Equal(progress, rig.Level.GetProgress());
        Assert.Equal(SlingController.TimeScale, rig.Host.Engine.Time.TimeScale);
        Assert.Equal(highest.Transform.Position.Y, rig.Host.Engine.MainCamera!.Transform.Position.Y, 0.01f);
        // Continue only places the frog on the flower; the catch itself comes in the steps that
        // follow, so it is waited for.
        Assert.True(rig.Host.StepUntil(() => rig.Frog._Target == highest, 2f));
    }

    [Fact]
    public void A_flower_left_behind_stays_shut_for_a_fifth_of_a_second_then_turns_orange()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        // The flower is taken before the pull, because the frog's target can change once it has
        // left.
        Target flower = rig.Frog._Target!.GetComponent<Target>()!;
        Collider2D area = flower.GetComponent<Collider2D>()!;
        rig.Pull(5f);
        rig.Host.Step();
        Assert.False(area.Enabled);
        double left = rig.Host.Engine.Time.UnscaledTotalTimeAsDouble;
        Assert.True(rig.Host.StepUntil(() => area.Enabled, 1f));
        // The range is 0.2 s with room for whole frames, since the area can only be seen to open
        // at a step.
        Assert.InRange(rig.Host.Engine.Time.UnscaledTotalTimeAsDouble - left, 0.15, 0.27);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(Target.Orange, flower._Center!.Color);
    }

    [Fact]
    public void The_camera_never_goes_under_13_39_and_jumps_to_the_frog_on_a_snap()
    {
        using var rig = new SlingRig();
        Assert.True(rig.Hanging());
        SimpleCamera camera = rig.Host.Engine.MainCamera!.SceneObject.GetComponent<SimpleCamera>()!;
        rig.Host.StepSeconds(1f);
        Assert.Equal(SimpleCamera.MinY, camera.Transform.Position.Y, 3);
        rig.Frog.Transform.Position = new Vector3(3f, 40f, 0f);
        camera.Snap();
        // Snap takes the frog's height at once, with no step between, but ignores its x of 3: the
        // camera stays at x = 0 and z = -10.
        Assert.Equal(new Vector3(0f, 40f, -10f), camera.Transform.Position);
        // A frog at y = -50 would drag the camera far down, so this shows that the lower limit
        // also holds after Reset.
        rig.Frog.Transform.Position = new Vector3(0f, -50f, 0f);
        camera.Reset();
        rig.Host.Step();
        Assert.True(camera.Transform.Position.Y >= SimpleCamera.MinY);
    }
}
