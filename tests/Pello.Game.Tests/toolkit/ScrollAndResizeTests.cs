/*
 * Checks horizontal scrolling to an item and the refitting of cameras, canvas scalers and placed
 * elements after a window resize. The scroll tests share Strip, which builds a view over eight
 * items, and X, which reads the scroll position from 0 to 1. Smooth scrolls advance as the host
 * steps frames and use the static ScrollviewExtensions.runningLerpCoroutine, which must be back at
 * 0 once a scroll ends or is cut short. The resize test changes nothing but the renderer's screen
 * size and waits for the components to notice.
 */
using System.Drawing;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using A = ExtensionMethods.AspectRatios;

namespace Pello.Game.Tests.Toolkit;

public class ScrollAndResizeTests
{
    /// <summary>
    /// Builds a 400 wide view over 1600 of content, which leaves 1200 to scroll. Item i has its
    /// centre at 100 + 200 × i. Centring it in the view means scrolling to that centre minus 200,
    /// divided by 1200 and held between 0 and 1. Item 5 gives (1100 - 200) / 1200 = 0.75.
    /// </summary>
    private static ScrollToItem Strip(ToolkitHost host)
    {
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var scroll = host.Add<ScrollToItem>("View", s =>
        {
            var view = s.SceneObject.AddComponent<RectTransform>();
            view.SizeDelta = new Vector2(400, 300);
            var content = Ui.CreateChild(s.SceneObject, "Content").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1600, 300), new Vector2(0, 0.5f));
            for (int i = 0; i < 8; i++)
                Ui.CreateChild(content.SceneObject, "Item" + i).Place(new Vector2(0, 0.5f), new Vector2(100 + 200 * i, 0), new Vector2(200, 300));
            // Without inertia the content does not drift after a scroll, so positions can be
            // compared exactly.
            var rect = s.SceneObject.AddComponent<ScrollRect>();
            (rect.Content, rect.Viewport, rect.Vertical, rect.Inertia) = (content, view, false, false);
            rect.MovementType = MovementType.Clamped;
        }, canvas.SceneObject);
        host.Host.Step();
        return scroll;
    }

    private static float X(ScrollToItem s) => s.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition;

    [Fact]
    public void Scrolling_to_an_item_lands_on_it_at_once_or_smoothly_and_calls_back_at_once()
    {
        using var host = new ToolkitHost();
        var scroll = Strip(host);
        bool called = false;
        scroll.ScrollTo(5, () => called = true, true);
        // The callback has already run although the view is still at 0: for a smooth ScrollTo it
        // marks the start of the movement, not the arrival.
        Assert.True(called);
        Assert.Equal(0f, X(scroll), 3);
        host.Host.StepSeconds(1.2f);
        Assert.Equal(0.75f, X(scroll), 3);

        // Without smoothing the position is right before any frame runs. Centring item 0 would
        // need -100, so it is held at 0; item 7 would need 1300 of 1200, so it is held at 1.
        scroll.ScrollTo(0, null, false);
        Assert.Equal(0f, X(scroll), 3);
        scroll.ScrollTo(scroll.GetChildRect(7), null);
        Assert.Equal(1f, X(scroll), 3);
        host.Host.StepSeconds(1.2f);
        Assert.Equal(1f, X(scroll), 3);
        Assert.Equal(0, ScrollviewExtensions.runningLerpCoroutine);
    }

    [Fact]
    public void A_scroll_cut_short_by_hiding_its_view_does_not_cancel_the_next_one()
    {
        using var host = new ToolkitHost();
        var scroll = Strip(host);
        scroll.ScrollTo(5, null, true);
        host.Host.StepSeconds(0.3f);
        // Hiding the view 0.3 seconds in stops the routine before it reaches its own end, yet the
        // shared static must still return to 0.
        scroll.SceneObject.SetActive(false);
        host.Host.Step();
        scroll.SceneObject.SetActive(true);
        Assert.Equal(0, ScrollviewExtensions.runningLerpCoroutine);

        scroll.ScrollTo(3, null, true);
        host.Host.StepSeconds(1.2f);
        // Item 3 is centred at 700, so (700 - 200) / 1200 is about 0.4167.
        Assert.Equal(0.4166f, X(scroll), 3);
    }

    [Fact]
    public void A_newer_smooth_scroll_stops_the_older_and_both_call_back()
    {
        using var host = new ToolkitHost();
        var scroll = Strip(host);
        var rect = scroll.GetComponent<ScrollRect>()!;
        int calls = 0;
        // The routines are started directly here, so the second begins while the first is still
        // under way. The view must end at item 2, (500 - 200) / 1200 = 0.25, and not at item 7,
        // while the overtaken routine still calls back.
        scroll.StartRoutine(rect.FocusOnItemCoroutine(scroll.GetChildRect(7), 1f, () => calls++));
        host.Host.StepSeconds(0.2f);
        scroll.StartRoutine(rect.FocusOnItemCoroutine(scroll.GetChildRect(2), 2f, () => calls++));
        host.Host.StepSeconds(1f);
        Assert.Equal(2, calls);
        Assert.Equal(0.25f, X(scroll), 3);
        Assert.Equal(0, ScrollviewExtensions.runningLerpCoroutine);
    }

    [Fact]
    public void Resizing_the_window_refits_the_fitting_components_also_while_paused()
    {
        using var host = new ToolkitHost(1920, 1080);
        var hub = HubRegistryFixture.Bare();
        hub.MakeCurrent();
        host.Add<DeviceChange>("Device");
        host.Add<AspectRatioManager>("Aspect", m => m.defaultAspectRatioSettings = new() { Sixteen9 = 0.2f, Four3 = 0.7f });
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var controllerCanvas = Ui.CreateCanvas(host.Scene, "Fixed");
        controllerCanvas.SceneObject.AddComponent<CanvasScalerController>();
        var fixedScaler = controllerCanvas.SceneObject.GetComponent<CanvasScaler>()!;
        host.Add<UIScaler>("Scaled", s => s.SceneObject.AddComponent<CanvasScaler>());
        var uiScaler = host.FindScaler("Scaled");
        host.Add<SaveSafeArea>("Safe", s => s.SceneObject.AddComponent<RectTransform>());
        var camera = host.Add<CameraSizeSetter>("Camera", c =>
        {
            c.SceneObject.AddComponent<Camera>();
            c.aspectRatioSettings.Add(new() { aspectRatio = A.Sixteen9, orthographicSize = 10 });
            c.aspectRatioSettings.Add(new() { aspectRatio = A.Four3, orthographicSize = 14 });
        });
        var width = host.Add<CameraAspectRatio>("Second", c => c.SceneObject.AddComponent<Camera>().Depth = 5);
        var placed = host.Add<AspectPositioning>("Badge", p =>
        {
            p.SceneObject.AddComponent<RectTransform>();
            (p.Sixteen9, p.Four3) = (new Vector2(10, 10), new Vector2(40, 40));
        }, canvas.SceneObject);
        // This first frame settles the 16:9 values, so that the assertions after the resize prove
        // a change.
        host.Host.Step();
        Assert.Equal((1f, 10f, new Vector2(10, 10)), (fixedScaler.MatchWidthOrHeight, camera.GetComponent<Camera>()!.OrthographicSize,
            placed.GetComponent<RectTransform>()!.AnchoredPosition));
        Assert.Equal(0.2f, uiScaler.MatchWidthOrHeight, 4);

        // With the time scale at 0 scaled time stands still, so the refit must not wait on it. The
        // new size, 1600 × 1200, is 4:3 and selects the other setting in each component.
        host.Engine.Time.TimeScale = 0f;
        host.Resize(1600, 1200);
        host.Host.StepSeconds(2.1f);

        Assert.Equal(0f, fixedScaler.MatchWidthOrHeight);
        Assert.Equal(0.7f, uiScaler.MatchWidthOrHeight, 4);
        Assert.Equal(14f, camera.GetComponent<Camera>()!.OrthographicSize);
        // Works out as 5 × 0.75 × 0.5 = 1.875, so this camera follows height over width instead of
        // a table of settings.
        Assert.Equal(5f * 1200 / 1600 * 0.5f, width.GetComponent<Camera>()!.OrthographicSize, 4);
        Assert.Equal(new Vector2(40, 40), placed.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new RectangleF(0, 0, 1600, 1200), Config.Constants.safeAreaFullscreen);
    }
}
