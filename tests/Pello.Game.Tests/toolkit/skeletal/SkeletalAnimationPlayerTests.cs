/*
 * Checks the component that starts animations on a rig, with an optional follow-up animation or a
 * callback on completion. Box puts a player and a world rig on one object, and the tests call the
 * player, step time and look at track 0 through Current or at the pose of a bone. The player is
 * never handed its rig: it finds one on its own object, world or interface, and does nothing when
 * there is none. Whoever calls Box disposes of the host it returns.
 */
using Pello.Platform.Skeletal;

namespace Pello.Game.Tests.Toolkit.Skeletal;

public class SkeletalAnimationPlayerTests
{
    private static (ToolkitHost Host, SkeletalAnimationPlayer Player, WorldRig Rig) Box()
    {
        var host = new ToolkitHost();
        WorldRig rig = null!;
        var player = host.Add<SkeletalAnimationPlayer>("Box", p =>
        {
            rig = p.SceneObject.AddComponent<WorldRig>();
            rig.Data = TestRig.Data;
        });
        return (host, player, rig);
    }

    /// <summary>
    /// Returns null when track 0 holds nothing, so a test can tell an empty track from a wrong
    /// animation.
    /// </summary>
    private static string? Current(WorldRig rig) => rig.AnimationState!.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void A_non_looping_animation_is_followed_by_the_next_one_looping()
    {
        var (host, player, rig) = Box();
        using var _ = host;
        // The first animation is still running at 0.4 seconds and has given way to the next by
        // 0.6. The follow-up loops although the call passes false, since that flag applies to the
        // first animation.
        player.SetAnimation("idle_3", false, "idle_2");
        host.Host.StepSeconds(0.4f);
        Assert.Equal("idle_3", Current(rig));
        host.Host.StepSeconds(0.2f);
        Assert.Equal("idle_2", Current(rig));
        Assert.True(rig.AnimationState!.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void The_animation_already_playing_is_not_restarted_and_gets_no_follow_up_or_callback()
    {
        var (host, player, rig) = Box();
        using var _ = host;
        player.SetAnimation("idle", true);
        host.Host.StepSeconds(0.2f);
        var entry = rig.AnimationState!.GetCurrent(0);
        bool called = false;

        player.SetAnimationWithCallback("idle", false, () => called = true);
        player.SetAnimation("idle", false, "idle_2");
        host.Host.StepSeconds(1f);

        // Comparing the entry object, not just the name, shows that the animation was not
        // restarted. Both later calls ask for no looping and are dropped whole, including the
        // follow-up and the callback.
        Assert.Same(entry, rig.AnimationState.GetCurrent(0));
        Assert.False(called);
        Assert.Equal("idle", Current(rig));
    }

    [Fact]
    public void A_looping_animation_ignores_the_next_animation_and_the_callback()
    {
        var (host, player, rig) = Box();
        using var _ = host;
        bool called = false;
        player.SetAnimation("idle", true, "idle_2");
        host.Host.StepSeconds(1.2f);
        Assert.Equal("idle", Current(rig));

        // The first test shows that idle_3 ends within 0.6 seconds, so 1.2 seconds covers a
        // complete pass and a callback tied to completion would have had its chance to run.
        player.SetAnimationWithCallback("idle_3", true, () => called = true);
        host.Host.StepSeconds(1.2f);
        Assert.False(called);
    }

    [Fact]
    public void The_callback_runs_once_when_a_non_looping_animation_completes()
    {
        var (host, player, _) = Box();
        using var __ = host;
        int calls = 0;
        player.SetAnimationWithCallback("open", false, () => calls++);
        // The wait goes on after the animation has ended, so a callback raised again on later
        // frames would be counted too.
        host.Host.StepSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Set_to_end_poses_the_last_frame_and_holds_it_while_frames_pass()
    {
        var (host, player, rig) = Box();
        using var _ = host;
        player.SetAnimation("idle", true);
        host.Host.Step();

        player.SetAnimationToEnd("open");
        // The pose is applied within the call, before any frame is stepped.
        Assert.Equal(10f, rig.Skeleton!.FindBone("lid")!.Y);
        host.Host.StepSeconds(1f);

        Assert.Equal(10f, rig.Skeleton.FindBone("lid")!.Y);
        // Track 0 is left with an empty entry, which has no keys to move the lid. Had the earlier
        // idle stayed there, it could have overwritten the pose on the next frame.
        Assert.True(rig.AnimationState!.GetCurrent(0)!.IsEmpty);
    }

    [Fact]
    public void Set_to_end_with_an_unknown_name_changes_nothing()
    {
        var (host, player, rig) = Box();
        using var _ = host;
        player.SetAnimation("idle", true);
        var entry = rig.AnimationState!.GetCurrent(0);

        player.SetAnimationToEnd("vanish");

        // The name is looked up before the track is touched, so a failed lookup leaves the playing
        // entry in place.
        Assert.Same(entry, rig.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void Without_a_rig_every_call_does_nothing()
    {
        using var host = new ToolkitHost();
        var player = host.Add<SkeletalAnimationPlayer>("Bare");
        player.SetAnimation("idle", false, "idle_2");
        // The callback throws, so the test would fail if the player ran it without a rig.
        player.SetAnimationWithCallback("idle", false, () => throw new InvalidOperationException());
        player.SetAnimationToEnd("open");
        player.PlayNextAnimation("idle");
        host.Host.Step();
        Assert.Null(player.skeletonRig);
    }

    [Fact]
    public void An_interface_rig_on_the_object_is_found_as_well()
    {
        using var host = new ToolkitHost();
        var canvas = Pello.Platform.UI.Ui.CreateCanvas(host.Scene, "Canvas");
        InterfaceRig rig = null!;
        var player = host.Add<SkeletalAnimationPlayer>("UiBox", p =>
        {
            rig = p.SceneObject.AddComponent<InterfaceRig>();
            rig.Data = TestRig.Data;
        }, canvas.SceneObject);
        player.SetAnimation("idle_2", true);
        // The player exposes the rig it found through skeletonRig, and this must be the very same
        // instance.
        Assert.Same(rig, player.skeletonRig);
        Assert.Equal("idle_2", rig.AnimationState!.GetCurrent(0)!.Animation.Name);
    }
}
