/*
 * Checks where the horizontal, vertical and grid layout groups put their children, and how a
 * content size fitter resizes a panel to match its group. The tests get their scene from Row,
 * which adds the group under test to a fixed panel with three items, lets the caller configure it
 * and steps the host once. Box then turns world corners into panel coordinates, so the expected
 * numbers read as distances from the panel's top-left corner. Layout is applied by a step or a
 * forced rebuild, so a test that changes something later triggers one of these before it measures
 * again.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>A 400 × 200 panel with three children of 50 × 40 (the middle one 100 wide by preference).</summary>
    private static (Pello.Platform.Hosting.HeadlessHost, RectTransform, RectTransform[]) Row<T>(Action<T> setup) where T : LayoutGroup, new()
    {
        var (host, canvas) = UiTestHost.Create();
        var panel = Ui.CreateChild(canvas.SceneObject, "Panel", new Vector2(400, 200));
        panel.Pivot = new Vector2(0, 1);
        var group = panel.SceneObject.AddComponent<T>();
        setup(group);
        var kids = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            kids[i] = Ui.CreateChild(panel.SceneObject, "Item" + i, new Vector2(50, 40));
            var e = kids[i].SceneObject.AddComponent<LayoutElement>();
            // The wider middle item makes the expected positions uneven: with spacing 10 the items
            // start at 0, 60 and 170.
            e.PreferredWidth = i == 1 ? 100 : 50;
            e.PreferredHeight = 40;
        }
        host.Step();
        return (host, panel, kids);
    }

    /// <summary>Child's rect relative to the panel's top-left: x right, y down.</summary>
    private static Vector4 Box(RectTransform panel, RectTransform child)
    {
        var p = panel.GetWorldCorners()[1];
        var c = child.GetWorldCorners();
        // Corners 0, 1 and 2 are bottom-left, top-left and top-right. World Y points up, so the
        // panel's top minus the child's top gives a distance downwards.
        return new Vector4(c[1].X - p.X, p.Y - c[1].Y, c[2].X - c[1].X, c[1].Y - c[0].Y);
    }

    // spacing, control size, force expand, alignment -> x and width of the three items
    [Theory]
    [InlineData(10f, true, false, TextAnchor.UpperLeft, new float[] { 0, 50, 60, 100, 170, 50 })]
    [InlineData(-10f, true, false, TextAnchor.UpperLeft, new float[] { 0, 50, 40, 100, 130, 50 })]
    [InlineData(0f, true, true, TextAnchor.UpperLeft, new float[] { 0, 116.667f, 116.667f, 166.667f, 283.333f, 116.667f })]
    [InlineData(0f, false, false, TextAnchor.UpperRight, new float[] { 250, 50, 300, 50, 350, 50 })]
    [InlineData(10f, true, false, TextAnchor.MiddleCenter, new float[] { 90, 50, 150, 100, 260, 50 })]
    public void AHorizontalGroupPlacesItsChildren(float spacing, bool control, bool expand, TextAnchor align, float[] expected)
    {
        // The preferred widths add up to 200 of the panel's 400. With spacing 10 a centred row
        // takes 220 and starts at (400 - 220) / 2 = 90. Forced expansion shares the spare 200
        // equally, adding 66.667 to each item.
        var (_, panel, kids) = Row<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = spacing;
            g.ChildControlWidth = g.ChildControlHeight = control;
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = expand;
            g.ChildAlignment = align;
        });
        for (int i = 0; i < 3; i++)
        {
            var b = Box(panel, kids[i]);
            Assert.Equal(expected[i * 2], b.X, 2);
            Assert.Equal(expected[i * 2 + 1], b.Z, 2);
        }
    }

    [Fact]
    public void AVerticalGroupWithPaddingStacksDown_AndIgnoresAnIgnoredChild()
    {
        var (host, panel, kids) = Row<VerticalLayoutGroup>(g =>
        {
            g.Padding = new RectOffset(5, 5, 10, 0);
            g.Spacing = 4;
            g.ChildForceExpandHeight = false;
        });
        // The width is 400 - 5 - 5 = 390 because the items are stretched across despite their
        // preferred widths. The second item starts at 10 + 40 + 4 = 54.
        Assert.Equal(new Vector4(5, 10, 390, 40), Box(panel, kids[0]));
        Assert.Equal(new Vector4(5, 54, 390, 40), Box(panel, kids[1]));
        kids[1].SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        host.Step();
        // The third item moves up into the slot at 54 that the ignored one held.
        Assert.Equal(new Vector4(5, 54, 390, 40), Box(panel, kids[2]));
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, 0, new float[] { 0, 0, 60, 0, 0, 50 })]
    [InlineData(GridConstraint.FixedRowCount, 1, 0, new float[] { 0, 0, 60, 0, 120, 0 })]
    [InlineData(GridConstraint.Flexible, 0, 0, new float[] { 0, 0, 60, 0, 120, 0 })]
    [InlineData(GridConstraint.FixedColumnCount, 2, 3, new float[] { 60, 50, 0, 50, 60, 0 })]
    public void AGridFillsItsCells(GridConstraint constraint, int count, int corner, float[] expected)
    {
        var (_, panel, kids) = Row<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(50, 40);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = constraint;
            g.ConstraintCount = count;
            g.StartCorner = corner;
        });
        // Cells repeat every 60 across and 50 down. Corner 3 fills the used 2 × 2 block from its
        // lower right, so the first item lands at 60, 50 and the third above it at 60, 0.
        for (int i = 0; i < 3; i++)
        {
            var b = Box(panel, kids[i]);
            Assert.Equal(new Vector4(expected[i * 2], expected[i * 2 + 1], 50, 40), b);
        }
    }

    private sealed class CountingFitter : ContentSizeFitter
    {
        public readonly List<string> Passes = new();
        /// <summary>
        /// The base call comes first, so the recorded size is the one this pass has just applied.
        /// </summary>
        public override void SetLayoutHorizontal() { base.SetLayoutHorizontal(); Passes.Add("h " + GetComponent<RectTransform>()!.Size.X); }
        public override void SetLayoutVertical() { base.SetLayoutVertical(); Passes.Add("v " + GetComponent<RectTransform>()!.Size.Y); }
    }

    [Fact]
    public void AFitterSizesToItsGroupAfterEachPass_AndRebuildNowAppliesAtOnce()
    {
        var (host, panel, kids) = Row<VerticalLayoutGroup>(g => { g.Spacing = 10; g.ChildForceExpandHeight = false; });
        var fitter = panel.SceneObject.AddComponent<CountingFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        fitter.HorizontalFit = FitMode.PreferredSize;
        host.Step();
        // The width is that of the widest item, and the height is 3 × 40 plus two gaps of 10.
        Assert.Equal(new Vector2(100, 140), panel.Size);
        Assert.Equal(new[] { "h 100", "v 140" }, fitter.Passes.Take(2));

        Ui.CreateChild(panel.SceneObject, "Late", new Vector2(10, 30)).SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30;
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // The late child adds 30 and one more gap to 140, with no step in between.
        Assert.Equal(180, panel.Size.Y);
        kids[0].SceneObject.SetActive(false);
        host.Step();
        // An inactive child gives up both its 40 and its gap: 180 - 50 = 130.
        Assert.Equal(130, panel.Size.Y);
    }
}
