/*
 * Checks where rectangles land on the screen for given anchors, pivots, sizes and canvas scales,
 * and how points map back into them. UiTestHost.Create gives each test a host and a canvas; the
 * test adds children, runs host.Step for a frame where needed and compares ScreenBox with numbers
 * worked out by hand. Two directions of y meet here: anchored positions and local points count y
 * upward, screen boxes and screen points count it downward from the top. Sizes are in canvas units
 * and become pixels when multiplied by the canvas's ScaleFactor.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using static Pello.Platform.Tests.UI.UiTestHost;

namespace Pello.Platform.Tests.UI;

public class AnchoringTests
{
    // screen, match, anchorMin, anchorMax, pivot, anchored position, size delta -> screen box (x, y down, w, h)
    public static TheoryData<float, float, float, float[], float[], float[], float[], float[], float[]> Cases => new()
    {
        { 1920, 1080, 0.5f, [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [200, 100], [860, 490, 200, 100] },
        { 1280, 720, 0f, [1, 1], [1, 1], [1, 1], [-20, -20], [100, 50], [1200, 13.333f, 66.667f, 33.333f] },
        { 2400, 1080, 1f, [0, 0], [1, 1], [0.5f, 0.5f], [-10, -10], [-40, -60], [10, 40, 2360, 1020] },
        { 2400, 1080, 0f, [0, 0], [0, 0], [0, 0], [0, 0], [100, 100], [0, 955, 125, 125] },
        { 1024, 768, 0.5f, [0.5f, 0], [0.5f, 0], [0.5f, 0], [0, 50], [400, 100], [388.83f, 675.62f, 246.34f, 61.58f] },
        { 1024, 768, 1f, [0, 1], [0, 1], [0, 1], [10, -10], [100, 100], [7.111f, 7.111f, 71.111f, 71.111f] },
        { 1280, 720, 0.5f, [0, 0.5f], [1, 0.5f], [0.5f, 0.5f], [0, 0], [-100, 60], [33.333f, 340, 1213.333f, 40] },
    };

    /// <summary>
    /// The second row, traced: 1280 / 1920 gives a scale of 0.6667. The box hangs by its top right
    /// corner, 20 units in from the canvas corner, so it spans x 1800 to 1900 and starts 20 down.
    /// Times the scale that is x 1200, y 13.333 and a size of 66.667 by 33.333.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ARectLandsWhereItsAnchorsPivotAndSizePutIt(float w, float h, float match, float[] amin, float[] amax,
        float[] pivot, float[] pos, float[] size, float[] expected)
    {
        var (host, canvas) = Create(w, h, match);
        var rt = Ui.CreateChild(canvas.SceneObject, "Box");
        rt.AnchorMin = V(amin);
        rt.AnchorMax = V(amax);
        rt.Pivot = V(pivot);
        rt.AnchoredPosition = V(pos);
        // The size delta is added to the span between the anchors. With equal anchors it is the
        // size itself; in the third row the anchors span 2400 by 1080, so (-40, -60) gives 2360 by
        // 1020.
        rt.SizeDelta = V(size);
        host.Step();
        AssertNear(new Vector4(expected[0], expected[1], expected[2], expected[3]), ScreenBox(rt));
    }

    /// <summary>
    /// The blend is a geometric mean, not a plain average: 2400 by 1080 fits at 1.25 by width and 1
    /// by height, and a match of 0.5 gives sqrt(1.25 * 1) = 1.118 rather than 1.125.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0.6667f)]
    [InlineData(1280, 720, 1f, 0.6667f)]
    [InlineData(2400, 1080, 0f, 1.25f)]
    [InlineData(2400, 1080, 1f, 1f)]
    [InlineData(2400, 1080, 0.5f, 1.1180f)]
    [InlineData(1024, 768, 0f, 0.5333f)]
    [InlineData(1024, 768, 1f, 0.7111f)]
    public void TheMatchValueBlendsWidthAndHeightFits_AndCanChangeAtRunTime(float w, float h, float match, float scale)
    {
        var (host, canvas) = Create(w, h, 0.5f);
        // One frame runs with the old match of 0.5, so the later result proves that the change is
        // picked up on a live canvas.
        host.Step();
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        host.Step();
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        // The canvas measures the screen in its own units, so its size times the scale gives back
        // the pixels.
        Assert.Equal(w / canvas.ScaleFactor, canvas.RectTransform.Size.X, 2);
        Assert.Equal(h / canvas.ScaleFactor, canvas.RectTransform.Size.Y, 2);
    }

    [Fact]
    public void ConstantPixelSizeUsesItsOwnScale()
    {
        var (host, canvas) = Create(1280, 720);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 2f;
        host.Step();
        // 1280 / 2 by 720 / 2: in this mode the reference size and the match value play no part.
        Assert.Equal(new Vector2(640, 360), canvas.RectTransform.Size);
    }

    [Fact]
    public void OffsetsPivotAndStretchedChildrenFollowTheParent()
    {
        var (host, canvas) = Create();
        var panel = Ui.CreateChild(canvas.SceneObject, "Panel", new Vector2(400, 200));
        // The insets are left, bottom, right, top: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 =
        // 140 high.
        var fill = Ui.CreateChild(panel.SceneObject, "Fill").Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(360, 140), fill.Size);
        Assert.Equal(new Vector2(10, 20), fill.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), fill.OffsetMax);

        // One bad component rejects the whole vector. Had the valid y of 0 been taken, the height
        // would have become 200 here.
        fill.SizeDelta = new Vector2(float.NaN, 0);
        fill.OffsetMax = new Vector2(float.PositiveInfinity, 0);
        Assert.Equal(new Vector2(360, 140), fill.Size); // broken values are ignored

        var resized = 0;
        fill.RectChanged += _ => resized++;
        panel.SizeDelta = new Vector2(500, 300);
        Assert.Equal(new Vector2(460, 240), fill.Size);
        // Width and height both changed, yet the listener hears of it once.
        Assert.Equal(1, resized);
        // The 500 by 300 panel centred on the screen starts at (710, 390). The fill is 10 in from
        // the left and 40 down, since the top inset counts from above.
        AssertNear(new Vector4(710 + 10, 390 + 40, 460, 240), ScreenBox(fill));

        var before = ScreenBox(panel);
        panel.SetPivotKeepingPlace(new Vector2(0, 1));
        AssertNear(before, ScreenBox(panel));
        Assert.Equal(new Vector2(0, 1), panel.Pivot);
        // Compared again after a frame, so that a layout pass cannot quietly move the panel.
        host.Step();
        AssertNear(before, ScreenBox(panel));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void ScreenPointsMapIntoARectAndBack(float w, float h)
    {
        var (host, canvas) = Create(w, h);
        var box = Ui.CreateChild(canvas.SceneObject, "Box", new Vector2(200, 100));
        // A zero pivot puts the box's bottom left corner at the screen centre, so local points
        // count right and up from there.
        box.Pivot = Vector2.Zero;
        host.Step();
        var s = canvas.ScaleFactor;
        var corner = new Vector2(w / 2, h / 2);
        // Minus 25 on the screen is up, hence plus 25 locally. The offset is multiplied by the
        // scale because local units are canvas units: at 1280 by 720, 50 units are 33.3 pixels.
        // The camera is null for this canvas.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, corner + new Vector2(50, -25) * s, null, out var local));
        Assert.Equal(50, local.X, 2);
        Assert.Equal(25, local.Y, 2);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, corner + new Vector2(10, -10) * s));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box, corner + new Vector2(-10, -10) * s));
        var back = RectTransformUtility.WorldToScreenPoint(null, box.Transform.TransformPoint(local));
        Assert.Equal(corner.X + 50 * s, back.X, 2);
    }

    [Fact]
    public void ACameraCanvasFillsTheCameraView()
    {
        var (host, canvas) = Create(1280, 720);
        var cam = new SceneObject("Cam");
        // The camera stands off the origin, so the canvas must follow its view to pass.
        cam.Transform.LocalPosition = new Vector3(3, 2, 0);
        var camera = cam.AddComponent<Camera>();
        host.Engine.Scenes.ActiveScene!.Add(cam);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var box = Ui.CreateChild(canvas.SceneObject, "Box", new Vector2(192, 108));
        box.AnchorMin = box.AnchorMax = box.Pivot = Vector2.One;
        host.Step();
        var corner = RectTransformUtility.WorldToScreenPoint(camera, box.Transform.TransformPoint(box.Rect.Max));
        Assert.Equal(1280, corner.X, 2);
        Assert.Equal(0, corner.Y, 2);
        // 32 pixels left of and 18 below the top right corner, divided by the scale of 0.6667, are
        // 48 and 27 units. Both come out negative because the pivot sits in that corner.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(1280 - 32, 18), camera, out var local));
        Assert.Equal(-48, local.X, 1);
        Assert.Equal(-27, local.Y, 1);
    }

    [Fact]
    public void ReparentingKeepsTheScreenPlace_OrTheAnchoredValues()
    {
        var (host, canvas) = Create();
        var a = Ui.CreateChild(canvas.SceneObject, "A", new Vector2(400, 400));
        a.AnchoredPosition = new Vector2(-300, 0);
        var b = Ui.CreateChild(canvas.SceneObject, "B", new Vector2(200, 200));
        b.AnchoredPosition = new Vector2(300, 100);
        var item = Ui.CreateChild(a.SceneObject, "Item", new Vector2(50, 50));
        item.AnchoredPosition = new Vector2(10, 20);
        var before = ScreenBox(item);
        // Keeping the place rewrites the anchored position. The item is at (10 - 300, 20) from the
        // canvas centre, and relative to B that is (-590, -80).
        item.SceneObject.SetParent(b.SceneObject, true);
        AssertNear(before, ScreenBox(item));
        // Without keeping the place those numbers stay and are read against A, so the item jumps
        // to (-890, -80) from the canvas centre.
        item.SceneObject.SetParent(a.SceneObject, false);
        Assert.Equal(new Vector2(-600 + 10, 20 - 100), item.AnchoredPosition);
        AssertNear(new Vector4(960 - 300 - 600 + 10 - 25, 540 - (20 - 100) - 25, 50, 50), ScreenBox(item));
    }

    private static Vector2 V(float[] a) => new(a[0], a[1]);
}
