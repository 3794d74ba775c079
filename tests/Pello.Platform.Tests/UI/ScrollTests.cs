/*
 * Checks a vertical scroll view through simulated pointer and wheel input: dragging, gliding,
 * springing back, normalized positions and clipping. Setup builds a view 300 high over content
 * 1000 high, so the content's AnchoredPosition.Y runs from 0 at the top of the list to 700 at its
 * end. Pointer positions are screen pixels with Y growing downwards, while AnchoredPosition.Y
 * grows upwards, so a drag with negative Y scrolls further down the list. Input takes effect over
 * the host's steps, which is why Drag steps after the press, each move and the release.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

public class ScrollTests
{
    /// <summary>A 400 × 300 masked scroll view at the screen centre over a 400 × 1000 content with a button at its top.</summary>
    private static (HeadlessHost, ScrollRect, RectTransform, List<string>) Setup()
    {
        var (host, canvas) = UiTestHost.Create();
        var view = Ui.CreateChild(canvas.SceneObject, "View", new Vector2(400, 300));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Ui.CreateChild(view.SceneObject, "Content");
        // Both anchors lie on the view's top edge and span its width, so the SizeDelta of 0, 1000
        // means as wide as the view and 1000 high. With the pivot at the top, a position of 0
        // lines the two top edges up.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        var button = Ui.CreateChild(content.SceneObject, "Item", new Vector2(300, 100));
        button.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 100));
        button.SceneObject.AddComponent<Image>();
        var log = new List<string>();
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => log.Add("click"));
        host.Step();
        return (host, scroll, content, log);
    }

    /// <summary>
    /// Moves in equal parts and ends exactly at from + by; fewer frames make a faster drag and so a
    /// higher release speed. With frames at 0 there would be no move at all, only a press and a
    /// release.
    /// </summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int frames)
    {
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.PointerMove(from + by * i / frames);
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void AChildButtonIsTappable_ButADragScrollsInsteadOfClicking()
    {
        var (host, _, content, log) = Setup();
        Assert.True(host.Click("Item"));
        Assert.Equal(new[] { "click" }, log);

        var item = host.ScreenPositionOf(host.Find("Item")!)!.Value;
        Drag(host, item, new Vector2(0, -120), 6);
        // The log still holds just the click made before the drag, although the drag was pressed
        // and released with the button as its starting point.
        Assert.Single(log);
        Assert.True(content.AnchoredPosition.Y > 100, $"content at {content.AnchoredPosition.Y}");
    }

    [Fact]
    public void AfterADragTheContentGlidesAndSlowsDown_AndStopMovementEndsIt()
    {
        var (host, scroll, content, _) = Setup();
        Drag(host, new Vector2(960, 600), new Vector2(0, -150), 5);
        float released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 500, $"velocity {scroll.Velocity.Y}");
        host.Step(10);
        float glided = content.AnchoredPosition.Y;
        Assert.True(glided > released + 50, $"{released} -> {glided}");
        float v = scroll.Velocity.Y;
        host.Step(10);
        // Only a drop in speed is required here, so the test does not depend on the exact
        // deceleration rate.
        Assert.True(scroll.Velocity.Y < v);
        scroll.StopMovement();
        float at = content.AnchoredPosition.Y;
        host.Step(5);
        Assert.Equal(at, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void TheWheelOverAChildScrollsTheView()
    {
        var (host, scroll, content, _) = Setup();
        // The pointer rests on the button, not on the view itself, so the wheel input has to reach
        // the scroll view from its child.
        host.PointerMove("Item");
        host.Input.Scroll(-2f); // towards the user: further down the list
        host.Step(2);
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void PulledPastTheEdgeTheContentResists_ThenSpringsBack()
    {
        var (host, scroll, content, _) = Setup();
        host.PointerDown(new Vector2(960, 450));
        host.Step();
        for (int i = 1; i <= 4; i++) { host.PointerMove(new Vector2(960, 450 + 50 * i)); host.Step(); }
        // Pulling down at the top of the list drives the position below 0, hence the sign change.
        float pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 20, 199); // 200 pixels of pull move it less than 200
        host.PointerUp();
        host.StepSeconds(1f);
        // The position is compared to the nearest whole number but the velocity exactly, so the
        // spring has to come to a full stop within the second.
        Assert.Equal(0, content.AnchoredPosition.Y, 0);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void TheNormalizedPositionMapsTheContentRange_AndTheMaskClipsAndBlocks()
    {
        var (host, scroll, content, log) = Setup();
        // 1 is the top and 0 the end of the list, so 0.5 maps to half of 1000 - 300 = 700. The
        // setters move the content at once, without a step.
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0.5f, 0.5f);
        Assert.Equal(350, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);

        // Scrolled so the item sits above the viewport: it is clipped away and cannot be tapped there.
        scroll.VerticalNormalizedPosition = 1;
        content.AnchoredPosition = new Vector2(0, 190);
        scroll.MovementType = MovementType.Unrestricted;
        host.Step();
        var item = host.Renderer.FindBySource("Item")!.Value;
        Assert.Equal(new Vector4(760, 390, 400, 300), item.Clip);
        // Y 360 is 30 pixels above the clip's top edge at 390.
        host.Click(new Vector2(960, 360));
        Assert.Empty(log);
    }
}
