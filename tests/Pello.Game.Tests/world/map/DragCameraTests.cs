/*
 * Tests the map's drag camera: its size limits, its clamping to the background, close-ups,
 * dragging and wheel zoom. Rig builds a screen of a chosen shape, an optional background with a
 * Boundary, and a camera carrying DroviDragCamera. Some tests call the camera directly; the others
 * send pointer and wheel input through the host and step frames, since the input takes effect as
 * frames run. OrthographicSize is half the view's height in world units, and most expected numbers
 * follow from that.
 */
using System.Numerics;
using Drovi.Touch;
using Pello.Platform.Core;

namespace Pello.Game.Tests.World;

public class DragCameraTests
{
    private sealed class Rig : IDisposable
    {
        public readonly WorldRig World;
        public readonly DroviDragCamera Drag;
        public readonly Camera Camera;

        /// <summary>A screen of the given size over a background of the given world size centred at the origin.</summary>
        public Rig(float screenW, float screenH, Vector2? background)
        {
            World = new WorldRig(screenW, screenH);
            // A null size leaves the scene without a Boundary, which is how the fallback case is
            // set up.
            if (background is { } size)
                World.Toolkit.Add<SpriteRenderer>("Background", s => { s.Size = size; s.SceneObject.AddComponent<Boundary>(); });
            Camera = World.Toolkit.Add<Camera>("Map Camera");
            Drag = Camera.SceneObject.AddComponent<DroviDragCamera>();
            Drag.IgnoreStartedOverUI(false);
        }

        public Platform.Hosting.HeadlessHost Host => World.Toolkit.Host;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Sizes_and_bounds_follow_the_background_and_the_screen_shape()
    {
        using var rig = new Rig(2000, 1000, new Vector2(20, 10));

        // Screen and background are both 2:1, so a half-height of 5 shows exactly the 20 by 10
        // world.
        Assert.Equal(5f, rig.Drag.GetCameraSize(), 4);
        Assert.Equal(5f, rig.Drag.GetMaxCameraSize(), 4);
        // At size 5 the view is as large as the background, so the origin is the only centre
        // allowed. At size 4 it spans 16 by 8, which leaves 2 units of travel sideways and 1 up or
        // down, hence the clamped (2, -1) and (2, 1).
        Assert.Equal(Vector3.Zero, rig.Drag.ClampCamera(new Vector3(7, -3, 0), 5f, false));
        Assert.Equal(new Vector3(2, -1, 0), rig.Drag.ClampCamera(new Vector3(7, -3, 0), 4f, false));
        Assert.Equal(new Vector3(2, 1, 0), rig.Drag.ClampCamera(new Vector3(7, 3, 0), 4f, false));
    }

    [Fact]
    public void Without_a_boundary_the_camera_falls_back_to_fixed_sizes_and_the_origin()
    {
        using var rig = new Rig(1920, 1080, null);

        Assert.Equal((5.5f, 5.0f), (rig.Drag.GetCameraSize(), rig.Drag.GetMaxCameraSize()));
        Assert.Equal(Vector3.Zero, rig.Drag.ClampCamera(new Vector3(3, 3, 0), 4f, false));
        // With no bounds to compare against, even a point far below counts as inside.
        Assert.True(rig.Drag.InsideBoundsY(new Vector3(0, -100, 0)));
    }

    [Theory]
    // A view whose bottom is above the background's bottom is released at once; one resting on it glides first.
    [InlineData(0f, 4f, true)]
    [InlineData(1f, 5f, false)]
    [InlineData(-1f, 4.5f, true)]
    public void A_close_up_ends_at_the_zoom_it_asks_for_and_holds_until_released(float zoom, float size, bool atOnce)
    {
        using var rig = new Rig(2000, 1000, new Vector2(20, 10));
        // The size before the close-up; the row with zoom -1 expects it unchanged at the end.
        rig.Camera.OrthographicSize = 4.5f;

        rig.Drag.GotoPosition(new Vector3(9, 9, 0), Vector3.Zero, zoom, 1f, false, null);
        // Long enough for the one-second move to finish. The close-up must still be held
        // afterwards, until SetObjLook asks for its release.
        rig.Host.StepSeconds(1.1f);

        Assert.Equal(size, rig.Camera.OrthographicSize, 3);
        Assert.True(rig.Drag.inObjLook);
        rig.Drag.SetObjLook();
        Assert.Equal(!atOnce, rig.Drag.inObjLook);
        // Covers the glide of the row that is not released at once. At size 5 the view fills the
        // background, so its bottom rests on the background's bottom.
        rig.Host.StepSeconds(0.3f);
        Assert.False(rig.Drag.inObjLook);
    }

    [Fact]
    public void A_press_without_movement_is_no_drag_and_a_drag_is_one_until_a_tenth_of_a_second_after_release()
    {
        using var rig = new Rig(2000, 1000, new Vector2(40, 20));
        // At size 4 the 1000 px height covers 8 units, or 125 px a unit. The 40 by 20 world leaves
        // 12 units of travel sideways and 6 vertically, so clamping does not disturb the drag
        // measured below.
        rig.Camera.OrthographicSize = 4f;
        rig.Host.Step();

        rig.Host.PointerDown(new Vector2(1000, 500));
        rig.Host.Step(3);
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.False(rig.Drag.isDragging);

        rig.Host.StepSeconds(0.2f);
        rig.Host.Drag(new Vector2(1000, 500), new Vector2(800, 400), frames: 10);
        Assert.True(rig.Drag.isDragging);
        // 200 px left at 125 px a unit moves the view 1.6 units right and 0.8 down, the world following the pointer.
        Assert.Equal(new Vector2(1.6f, -0.8f), rig.Camera.Transform.Position2D, new Vector2Comparer(0.01f));
        // Still inside the tenth of a second after release; the next step brings the total to 0.15
        // seconds, past it.
        rig.Host.StepSeconds(0.05f);
        Assert.True(rig.Drag.isDragging);
        rig.Host.StepSeconds(0.1f);
        Assert.False(rig.Drag.isDragging);

        // A new press within a tenth of a second of the release keeps the new press's drag state.
        rig.Host.Drag(new Vector2(800, 400), new Vector2(1000, 500), frames: 10);
        rig.Host.Step(2);
        rig.Host.PointerDown(new Vector2(1000, 500));
        // Holding for 0.2 seconds runs past the moment when the earlier release would have cleared
        // the drag state.
        rig.Host.StepSeconds(0.2f);
        Assert.True(rig.Drag.startedDragging);
        rig.Host.PointerUp();
    }

    [Fact]
    public void Dragging_and_zooming_stay_inside_the_world_and_the_wheel_keeps_the_point_under_the_pointer()
    {
        using var rig = new Rig(2000, 1000, new Vector2(40, 20));
        rig.Camera.OrthographicSize = 8f;
        rig.Host.Step();
        var pointer = new Vector2(1500, 300);
        rig.Host.PointerMove(pointer);
        rig.Host.Step();
        // The world point under the pointer, taken before zooming so that it can be compared
        // afterwards.
        Vector2 under = rig.Camera.ScreenToWorld(pointer);

        rig.Host.Input.Scroll(1f);
        rig.Host.Step();

        Assert.Equal(8f / DroviDragCamera.WheelPinchRatio, rig.Camera.OrthographicSize, 3);
        Assert.Equal(under, rig.Camera.ScreenToWorld(pointer), new Vector2Comparer(0.01f));

        // Thirty steps are meant to overshoot, so the size stops at its limit in each direction:
        // MaximumZoom scrolling one way, GetCameraSize the other.
        for (int i = 0; i < 30; i++) { rig.Host.Input.Scroll(3f); rig.Host.Step(); }
        Assert.Equal(DroviDragCamera.MaximumZoom, rig.Camera.OrthographicSize, 3);
        for (int i = 0; i < 30; i++) { rig.Host.Input.Scroll(-3f); rig.Host.Step(); }
        Assert.Equal(rig.Drag.GetCameraSize(), rig.Camera.OrthographicSize, 3);

        rig.Camera.OrthographicSize = 5f;
        // At size 5 a unit is 100 px, so each drag asks for 18 units across and 8 down. Two of
        // them exceed the whole range of 20 by 10, so the view ends in the corner wherever the
        // zooming left it.
        rig.Host.Drag(new Vector2(100, 900), new Vector2(1900, 100), frames: 20);
        rig.Host.Drag(new Vector2(100, 900), new Vector2(1900, 100), frames: 20);
        Vector2 p = rig.Camera.Transform.Position2D;
        Assert.Equal(new Vector2(-10f, -5f), p, new Vector2Comparer(0.01f)); // the view's corner sits on the world's corner
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance gives no usable hash, and equal vectors must share one, so
        /// they all get the same.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
