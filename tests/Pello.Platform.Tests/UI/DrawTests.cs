/*
 * Checks the draw commands that a canvas tree produces: their order, slicing, fill, tint and clip
 * rectangles. Each test builds images through Add, runs one host step and reads the frame recorded
 * by the host's renderer. Commands are found by Source, which carries the name of the scene
 * object, so names must be unique within a test. Expected positions are screen pixels on a 1920 by
 * 1080 screen, with y counting down.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

public class DrawTests
{
    /// <summary>
    /// Each image starts centred in its parent, which the hand-worked positions below rely on.
    /// </summary>
    private static Image Add(SceneObject parent, string name, Vector2 size)
    {
        var image = Ui.CreateChild(parent, name, size).SceneObject.AddComponent<Image>();
        return image;
    }

    [Fact]
    public void CanvasesDrawBySortingOrderThenHierarchy_AboveSprites_WithNestedOverridesAndGroupAlpha()
    {
        var (host, back) = UiTestHost.Create();
        var scene = host.Engine.Scenes.ActiveScene!;
        scene.CreateObject("Cam").AddComponent<Camera>();
        // Even an order of 30000 keeps the sprite below the canvases, since sprites and overlay
        // canvases are not sorted against each other.
        scene.CreateObject("WorldSprite").AddComponent<SpriteRenderer>().SortingOrder = 30000;
        var front = Ui.CreateCanvas(scene, "Front", sortingOrder: 10);
        // Filled before the back canvas, to show that sorting order decides and not the order of
        // creation.
        Add(front.SceneObject, "F1", new Vector2(10));
        Add(back.SceneObject, "B1", new Vector2(10));
        var b2 = Add(back.SceneObject, "B2", new Vector2(10));
        Add(b2.SceneObject, "B2Child", new Vector2(10));
        var badge = Add(back.SceneObject, "Badge", new Vector2(10));
        var nested = badge.SceneObject.AddComponent<Canvas>();
        // With its own sorting the badge leaves its place between B2 and B3 and, at 20, is drawn
        // even after the front canvas at 10.
        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        Add(back.SceneObject, "B3", new Vector2(10)).SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var hidden = Add(back.SceneObject, "Hidden", new Vector2(10));
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        host.Step();

        var order = host.Renderer.LastFrame.Commands.Select(c => c.Source).ToList();
        // Within one canvas a parent comes before its children and they come before its next
        // sibling. Hidden is missing, because a group alpha of 0 emits no command.
        Assert.Equal(new[] { "WorldSprite", "B1", "B2", "B2Child", "B3", "F1", "Badge" }, order);
        Assert.Equal(0.5f, host.Renderer.FindBySource("B3")!.Value.Color.A);

        front.SceneObject.SetActive(false);
        // A negative order goes below the back canvas although this canvas is created last.
        var late = Ui.CreateCanvas(scene, "Late", sortingOrder: -5);
        Add(late.SceneObject, "L1", new Vector2(10));
        host.Step();
        order = host.Renderer.LastFrame.Commands.Select(c => c.Source).ToList();
        Assert.Equal(new[] { "WorldSprite", "L1", "B1", "B2", "B2Child", "B3", "Badge" }, order);
    }

    [Fact]
    public void ImagesEmitSlicedFilledAndMaterialCommands()
    {
        var (host, canvas) = UiTestHost.Create();
        var sliced = Add(canvas.SceneObject, "Sliced", new Vector2(300, 100));
        sliced.Sprite = "panel";
        sliced.Type = ImageType.Sliced;
        sliced.NativeSizeOverride = new Vector2(200, 200);
        sliced.BorderOverride = new Vector4(60, 40, 60, 80); // left, bottom, right, top
        sliced.FillCenter = false;
        var bar = Add(canvas.SceneObject, "Bar", new Vector2(400, 50));
        bar.Sprite = "bar";
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;
        bar.Material = UiMaterial.Desaturate();
        var dial = Add(canvas.SceneObject, "Dial", new Vector2(100, 100));
        dial.Type = ImageType.Filled;
        dial.FillAmount = 0.5f;
        host.Step();

        // The slice comes out as left, top, right, bottom, while the border was given as left,
        // bottom, right, top. Vertically 80 + 40 is scaled by 100 / 120 to 66.667 and 33.333;
        // horizontally 120 fits into 300, so the 60s stay.
        var s = host.Renderer.FindBySource("Sliced")!.Value;
        // Top and bottom borders (120) exceed the 100 height, so they shrink together.
        Assert.Equal(new Vector4(60, 66.667f, 60, 33.333f), Round(s.Slice!.Value));
        // Taken from the unshrunk border over the native size of 200: 60, 80, 60 and 40 give 0.3,
        // 0.4, 0.3 and 0.2.
        Assert.Equal(new Vector4(0.3f, 0.4f, 0.3f, 0.2f), Round(s.SliceUv));
        Assert.True(s.SliceHollow);

        var b = host.Renderer.FindBySource("Bar")!.Value;
        // A quarter of the 400 width, with the texture cut to the same quarter so that the picture
        // is cropped and not squeezed. The left edge stays at 960 - 200 = 760.
        Assert.Equal(new Vector2(100, 50), b.Size);
        Assert.Equal(new Vector4(0, 0, 0.25f, 1), b.UvRect);
        Assert.Equal(0f, b.HsvSaturation);
        Assert.Equal(new Vector2(760, 515), Vector2.Transform(Vector2.Zero, b.Transform));

        var d = host.Renderer.FindBySource("Dial")!.Value;
        Assert.Equal(DrawKind.Mesh, d.Kind);
        // Half a turn clockwise from the bottom: the left half, as a fan of triangles.
        var points = d.Vertices.ToArray().Select(v => Vector2.Transform(v.Position, d.Transform)).ToList();
        Assert.All(points, p => Assert.InRange(p.X, 909.99f, 960.01f));
        // The fan reaches the corner of the square, so the fill is cut from the rectangle and not
        // from a circle.
        Assert.Contains(points, p => Vector2.Distance(p, new Vector2(910, 490)) < 0.01f);
    }

    [Fact]
    public void NestedMasksIntersectTheirClips_AndAHiddenMaskGraphicStillTakesThePointer()
    {
        var (host, canvas) = UiTestHost.Create();
        var outer = Add(canvas.SceneObject, "Outer", new Vector2(400, 400));
        outer.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inner = Add(outer.SceneObject, "Inner", new Vector2(200, 200));
        inner.RectTransform.AnchoredPosition = new Vector2(150, 0);
        inner.SceneObject.AddComponent<RectMask2D>();
        Add(inner.SceneObject, "Leaf", new Vector2(50, 50));
        var clicked = outer.SceneObject.AddComponent<Button>();
        int clicks = 0;
        clicked.OnClick.AddListener(() => clicks++);
        host.Step();

        Assert.Null(host.Renderer.FindBySource("Outer"));
        // A mask clips its children and not its own graphic, so Inner carries just the outer
        // rectangle.
        Assert.Equal(new Vector4(760, 340, 400, 400), host.Renderer.FindBySource("Inner")!.Value.Clip);
        // Inner spans x 1010 to 1210 and Outer ends at 1160, which leaves a width of 150.
        // Vertically Inner lies wholly inside.
        Assert.Equal(new Vector4(1010, 440, 150, 200), host.Renderer.FindBySource("Leaf")!.Value.Clip);
        // This point is inside Outer but left of Inner, so only the undrawn mask graphic can take
        // the click.
        host.Click(new Vector2(800, 540));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Rounding to three decimals lets whole vectors be compared for equality.
    /// </summary>
    private static Vector4 Round(Vector4 v) =>
        new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3), MathF.Round(v.W, 3));
}
