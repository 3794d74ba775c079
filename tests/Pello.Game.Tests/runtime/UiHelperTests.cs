/*
 * Checks the UI extension methods: sorting canvases, pivots, reparenting, fading, pointer hits and
 * layout rebuilds. Ui1 supplies a booted host with one canvas, and each test adds its own elements
 * to it and compares their state or world corners afterwards. Effects that need time or input are
 * driven by stepping the host. The layout test reads the static log of CountingLayoutGroup, which
 * is shared state and is locked and cleared first.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Runtime;

public class UiHelperTests
{
    /// <summary>
    /// The host is handed to the caller, who must dispose of it; the tests do so with using var _ =
    /// host.
    /// </summary>
    private static (RuntimeHost Host, Canvas Canvas) Ui1()
    {
        Canvas? canvas = null;
        var host = new RuntimeHost(scene => canvas = Ui.CreateCanvas(scene, "Canvas"));
        return (host, canvas!);
    }

    private static Vector2[] Corners(RectTransform rt) => rt.GetWorldCorners();

    [Fact]
    public void Sorting_tops_are_added_once_and_removed_whoever_added_them()
    {
        var (host, canvas) = Ui1();
        using var _ = host;
        var badge = Ui.CreateChild(canvas.SceneObject, "Badge", new Vector2(50));
        badge.AddSortingTop(7);
        // The second call must reuse the canvas that the first one added and only raise its order
        // from 7 to 9.
        badge.AddSortingTop(9);
        var own = Assert.Single(badge.SceneObject.GetComponents<Canvas>());
        Assert.True(own.OverrideSorting);
        Assert.Equal(9, own.SortingOrder);

        var born = Ui.CreateChild(canvas.SceneObject, "Born", new Vector2(50));
        // This canvas is added directly and not by AddSortingTop, yet RemoveSortingTop must take
        // it away as well.
        born.SceneObject.AddComponent<Canvas>();
        born.RemoveSortingTop();
        badge.RemoveSortingTop();
        host.Host.Step();
        Assert.Null(born.SceneObject.GetComponent<Canvas>());
        Assert.Null(badge.SceneObject.GetComponent<Canvas>());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.5f, 2f)]
    public void Pivots_change_in_place(float x, float y)
    {
        var (host, canvas) = Ui1();
        using var _ = host;
        var parent = Ui.CreateChild(canvas.SceneObject, "Parent", new Vector2(400, 300));
        // The uneven parent scale checks that the position is corrected in the right units. Going
        // from pivot (0, 0) to (1, 1) moves the pivot by 120 x 80 in the card's units, which is
        // 240 x 120 once the parent's scale is applied.
        parent.Transform.LocalScale = new Vector2(2f, 1.5f);
        var rt = Ui.CreateChild(parent.SceneObject, "Card", new Vector2(120, 80));
        rt.AnchoredPosition = new Vector2(30, -20);
        var before = Corners(rt);
        rt.SetPivot(x, y);
        Assert.Equal(new Vector2(x, y), rt.Pivot);
        AssertNear(before, Corners(rt));
        // Starts from the pivot just set but is compared with the corners from before both
        // changes, so drift from either step would show.
        rt.SetPivot(ExtensionMethods.PivotPresets.TopRight);
        Assert.Equal(new Vector2(1, 1), rt.Pivot);
        AssertNear(before, Corners(rt));
        ((RectTransform?)null).SetPivot(0f, 0f); // ignored
    }

    [Fact]
    public void Reparenting_keeps_the_local_layout_and_centring_resets_it()
    {
        var (host, canvas) = Ui1();
        using var _ = host;
        var a = Ui.CreateChild(canvas.SceneObject, "A", new Vector2(400, 300));
        var b = Ui.CreateChild(canvas.SceneObject, "B", new Vector2(800, 200));
        b.AnchoredPosition = new Vector2(-300, 100);
        var rt = Ui.CreateChild(a.SceneObject, "Card");
        rt.AnchorMin = new Vector2(0.1f, 0.2f);
        rt.AnchorMax = new Vector2(0.9f, 0.6f);
        rt.Pivot = new Vector2(0.3f, 0.7f);
        rt.OffsetMin = new Vector2(5, 6);
        rt.OffsetMax = new Vector2(-7, -8);
        rt.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        var (anchored, delta) = (rt.AnchoredPosition, rt.SizeDelta);

        rt.ReparentWithSameLocalProperties(b.Transform);
        Assert.Same(b.SceneObject, rt.SceneObject.Parent);
        Assert.Equal((anchored, delta), (rt.AnchoredPosition, rt.SizeDelta));
        Assert.Equal((new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.6f), new Vector2(0.3f, 0.7f)), (rt.AnchorMin, rt.AnchorMax, rt.Pivot));
        Assert.Equal(new Vector2(1.5f, 1.5f), rt.Transform.LocalScale);
        // The local values are the same but the size follows the new parent. The anchors span 0.8
        // by 0.4 of B, and the offsets take off 5 + 7 and 6 + 8, which gives 628 x 66. Under A it
        // was 308 x 106.
        Assert.True(Vector2.Distance(new Vector2(800 * 0.8f - 12, 200 * 0.4f - 14), rt.Size) < 0.01f, rt.Size.ToString());

        rt.SetCenter();
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero), (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.AnchoredPosition));
        Assert.Equal(delta, rt.SizeDelta);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fading_a_group_out_destroys_it_then_calls_back(bool withCallback)
    {
        var (host, canvas) = Ui1();
        using var _ = host;
        var panel = Ui.CreateChild(canvas.SceneObject, "Panel", new Vector2(100));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        int calls = 0;
        group.FadeOutCanvasGroup(0.5f, withCallback ? () => calls++ : null);
        // Half of the fade has passed, so alpha is near 0.5; the range allows for time moving in
        // whole frames. The next 0.3 seconds go past the end at 0.5.
        host.Host.StepSeconds(0.25f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        host.Host.StepSeconds(0.3f);
        Assert.True(panel.SceneObject.IsDestroyed);
        Assert.Equal(withCallback ? 1 : 0, calls);
    }

    [Fact]
    public void A_click_is_over_a_button_only_where_a_hit_element_carries_one()
    {
        var (host, canvas) = Ui1();
        using var _ = host;
        var button = Ui.CreateChild(canvas.SceneObject, "Play", new Vector2(200, 100));
        button.AnchoredPosition = new Vector2(-400, 0);
        button.SceneObject.AddComponent<Image>();
        button.SceneObject.AddComponent<Button>();
        var picture = Ui.CreateChild(canvas.SceneObject, "Picture", new Vector2(200, 100));
        picture.AnchoredPosition = new Vector2(400, 0);
        picture.SceneObject.AddComponent<Image>();
        host.Host.Step();

        // IsClickOverButton takes no position, so the pointer is moved and a frame stepped before
        // asking. The answer depends on what lies under the pointer, not on the element it is
        // called on.
        bool Over(Vector2 screen)
        {
            host.Host.PointerMove(screen);
            host.Host.Step();
            return button.IsClickOverButton();
        }
        // The canvas centre is at (960, 540) on the screen, so the button lies around (560, 540).
        // The picture opposite is hit too but carries no Button, and the last point has no element
        // of this test under it.
        Assert.True(Over(new Vector2(960 - 400, 540)));
        Assert.False(Over(new Vector2(960 + 400, 540)));
        Assert.False(Over(new Vector2(960, 100)));
    }

    [Fact]
    public void Layout_groups_are_rebuilt_depth_first_inactive_ones_too_and_the_root_twice()
    {
        var (host, canvas) = Ui1();
        using var _ = host;
        var root = Ui.CreateChild(canvas.SceneObject, "Root", new Vector2(400, 400));
        root.SceneObject.AddComponent<CountingLayoutGroup>();
        var a = Ui.CreateChild(root.SceneObject, "A", new Vector2(100));
        a.SceneObject.AddComponent<CountingLayoutGroup>();
        var hidden = Ui.CreateChild(root.SceneObject, "Hidden", new Vector2(100));
        hidden.SceneObject.AddComponent<CountingLayoutGroup>();
        hidden.SceneObject.SetActive(false);
        host.Host.Step();
        // The log is static, so the lock keeps out other code that locks it too. The clear below
        // drops the entries left by the step above, so only the explicit refresh is counted.
        lock (CountingLayoutGroup.Log)
        {
            CountingLayoutGroup.Log.Clear();
            root.SceneObject.GetComponent<CountingLayoutGroup>().RefreshLayoutGroupsImmediateAndRecursive(root.SceneObject);
            var log = CountingLayoutGroup.Log.ToList();
            Assert.Equal("Root", log[0]);
            // The group notes only its width pass, so two entries mean that Root was laid out
            // twice: first of all, and once more later on.
            Assert.Equal(2, log.Count(n => n == "Root"));
            Assert.Contains("Hidden", log);
            Assert.True(log.IndexOf("A") < log.IndexOf("Hidden"));
        }
    }

    private static void AssertNear(Vector2[] expected, Vector2[] actual)
    {
        // Corners are compared in index order, so a rectangle that was turned or mirrored onto the
        // same area would fail. The small tolerance absorbs float rounding.
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 0.01f, $"corner {i}: {expected[i]} vs {actual[i]}");
    }
}
