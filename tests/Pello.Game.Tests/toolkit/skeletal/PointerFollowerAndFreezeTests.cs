/*
 * Checks a skeletal rig that follows the pointer on a canvas, and a component that freezes such a
 * rig. UiRig supplies the rig, and the tests feed pointer input or animation calls to the host,
 * step frames, then read the rig's position, its track 0 or a bone. The follower needs both a rig
 * and a screen-space canvas, and it disables itself when either is lacking.
 */
using System.Numerics;
using Pello.Platform.Skeletal;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit.Skeletal;

public class PointerFollowerAndFreezeTests
{
    private static InterfaceRig UiRig(ToolkitHost host, Canvas canvas)
    {
        var rect = Ui.CreateChild(canvas.SceneObject, "Hand", new Vector2(100, 100));
        var rig = rect.SceneObject.AddComponent<InterfaceRig>();
        rig.Data = TestRig.Data;
        // The rig moves along under the pointer. If it took raycasts, a press anywhere would land
        // on the rig and count as being over the interface.
        rig.RaycastTarget = false;
        return rig;
    }

    [Fact]
    public void The_rig_follows_the_pointer_and_a_press_over_the_interface_plays_the_click()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var rig = UiRig(host, canvas);
        var button = Ui.CreateChild(canvas.SceneObject, "Button", new Vector2(200, 200));
        button.SceneObject.AddComponent<Image>();
        host.Add<SkeletalPointerFollower>("Follower", f => f.skeletonUI = rig, canvas.SceneObject);

        // Screen coordinates start at the top left and grow downwards, while canvas coordinates
        // start at the centre and grow upwards. 540 - 100 on the screen is therefore +100 on the
        // canvas.
        host.Host.PointerMove(new Vector2(960 + 300, 540 - 100));
        host.Host.Step();
        Assert.Equal(new Vector2(300, 100), rig.RectTransform.AnchoredPosition);
        Assert.Null(rig.AnimationState!.GetCurrent(0));

        // The button covers 100 either side of the centre, so a press at (300, 100) misses it. The
        // later press at the centre hits it and plays the click once, without looping.
        host.Host.PointerDown(new Vector2(960 + 300, 540 - 100));
        host.Host.Step();
        Assert.Null(rig.AnimationState.GetCurrent(0)); // not over the interface
        host.Host.PointerUp();
        host.Host.Step();
        host.Host.PointerDown(new Vector2(960, 540));
        host.Host.Step();
        Assert.Equal("click", rig.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.False(rig.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void Without_a_rig_or_on_a_world_canvas_the_follower_logs_and_switches_itself_off()
    {
        using var host = new ToolkitHost();
        // The check runs while the component wakes, as no frame is stepped before the assertions.
        var bare = host.Add<SkeletalPointerFollower>("Bare");
        Assert.False(bare.Enabled);
        Assert.Contains(host.Logs.Lines, l => l.Contains("the rig reference (skeletonUI) is not set"));

        var canvas = Ui.CreateCanvas(host.Scene, "World");
        canvas.RenderMode = RenderMode.WorldSpace;
        var rig = UiRig(host, canvas);
        var world = host.Add<SkeletalPointerFollower>("InWorld", f => f.skeletonUI = rig, canvas.SceneObject);
        Assert.False(world.Enabled);
        Assert.Contains(host.Logs.Lines, l => l.Contains("only screen-space canvases are supported"));
    }

    [Fact]
    public void Freeze_stops_the_interface_rig_and_unfreeze_lets_it_go_on()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var rig = UiRig(host, canvas);
        rig.AnimationState!.SetAnimation(0, "open", false);
        var freeze = host.Add<SkeletalFreeze>("Freeze", f => f.graphic = rig);
        // Six frames leave the lid part of the way through opening, so a rig that went on moving
        // would show a different Y below.
        host.Host.Step(6);

        freeze.Freeze(true);
        float y = rig.Skeleton!.FindBone("lid")!.Y;
        host.Host.Step(20);
        Assert.Equal(y, rig.Skeleton.FindBone("lid")!.Y);

        freeze.Freeze(false);
        host.Host.Step(40);
        Assert.Equal(10f, rig.Skeleton.FindBone("lid")!.Y);
    }
}
