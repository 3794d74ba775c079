/*
 * Checks which object receives a pointer event when canvases, groups, cameras and world objects
 * overlap. A Recorder logs each event as text, so a test compares both the receivers and their
 * order. Panel builds the usual scene: a recorder on a parent without a graphic and an Icon child
 * that takes the hits, so what is logged has bubbled up from the child. The tests then add covers,
 * canvases or cameras, send pointer input through the host and read the log or ask the engine what
 * lies under a point.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using static Pello.Platform.Tests.UI.UiTestHost;

namespace Pello.Platform.Tests.UI;

public class EventRoutingTests
{
    /// <summary>Writes every event it gets as "event Object".</summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// The target is the object that was hit, not the one that handles the event, so the log
        /// reads Icon although the recorder sits on Panel.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => Events.Add("down " + e.Target?.Name);
        public void OnPointerUp(PointerEventData e) => Events.Add("up " + e.Target?.Name);
        public void OnPointerClick(PointerEventData e) => Events.Add("click " + e.Target?.Name);
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin " + e.Target?.Name);
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end " + e.Target?.Name);
        /// <summary>
        /// Enter and exit write the recorder's own name instead, as they concern each object the
        /// pointer comes over, parents included.
        /// </summary>
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter " + Name);
        public void OnPointerExit(PointerEventData e) => Events.Add("exit " + Name);
    }

    private static (Pello.Platform.Hosting.HeadlessHost, Recorder, Image) Panel(float w = 1920, float h = 1080)
    {
        var (host, canvas) = Create(w, h);
        var panel = Ui.CreateChild(canvas.SceneObject, "Panel", new Vector2(400, 400));
        var recorder = panel.SceneObject.AddComponent<Recorder>();
        var icon = Ui.CreateChild(panel.SceneObject, "Icon", new Vector2(100, 100)).SceneObject.AddComponent<Image>();
        // Runs a frame so that layout is done before a test sends input.
        host.Step();
        return (host, recorder, icon);
    }

    [Fact]
    public void EventsBubbleToTheNearestHandler_WithEnterAndExit()
    {
        var (host, panel, _) = Panel();
        // Parks the pointer off the panel first, so that the click has to produce the enter event
        // itself.
        host.PointerMove(new Vector2(5, 5));
        host.Step();
        Assert.True(host.Click("Icon"));
        Assert.Equal(new[] { "enter Panel", "down Icon", "up Icon", "click Icon" }, panel.Events);
        host.PointerMove(new Vector2(5, 5));
        host.Step();
        Assert.Equal("exit Panel", panel.Events[^1]);
        // The question is about the given point and not about the pointer, which is at (5, 5) by
        // now.
        Assert.True(host.Engine.EventSystem.IsPointerOverUI(new Vector2(960, 540)));
        Assert.False(host.Engine.EventSystem.IsPointerOverUI(new Vector2(5, 5)));
    }

    /// <summary>
    /// The limit scales with the canvas. At 960 by 540 the scale is 0.5, so 4 pixels are 8
    /// reference pixels and stay a click, while 6 are 12 and become a drag.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 9, false)]
    [InlineData(1920, 1080, 11, true)]
    [InlineData(960, 540, 4, false)]
    [InlineData(960, 540, 6, true)]
    public void ADragStartsPastTenReferencePixels_AndThenCancelsTheClick(float w, float h, float move, bool drags)
    {
        var (host, panel, _) = Panel(w, h);
        var centre = new Vector2(w / 2, h / 2);
        host.PointerDown(centre);
        host.Step();
        host.PointerMove(centre + new Vector2(move, 0));
        host.Step();
        host.PointerUp();
        host.Step();
        var expected = drags
            ? new[] { "enter Panel", "down Icon", "begin Icon", "drag", "up Icon", "end Icon" }
            : new[] { "enter Panel", "down Icon", "up Icon", "click Icon" };
        // A drag begins and reports its first move in the same frame, and on release the up comes
        // before the end.
        Assert.Equal(expected, panel.Events);
    }

    [Fact]
    public void BlockedRaycastsLetThePointerThroughToWhatIsBelow()
    {
        var (host, panel, icon) = Panel();
        // Added after Panel under the same canvas, so it lies on top.
        var cover = Ui.CreateChild(host.Find("Canvas")!, "Cover", new Vector2(1000, 1000));
        var coverImage = cover.SceneObject.AddComponent<Image>();
        // Click also returns true when something else takes the event, so the log has to tell who
        // got it.
        Assert.True(host.Click("Icon"));
        Assert.DoesNotContain("click Icon", panel.Events); // the cover is on top

        coverImage.RaycastTarget = false;
        Assert.True(host.Click("Icon"));
        Assert.Contains("click Icon", panel.Events);

        panel.Events.Clear();
        coverImage.RaycastTarget = true;
        // Now the block is lifted through groups, on the cover and on the icon's parent. Nothing
        // is left to hit, so the point no longer counts as over the UI.
        cover.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        icon.SceneObject.Parent!.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.True(host.Click("Icon"));
        Assert.DoesNotContain("click Icon", panel.Events);
        Assert.False(host.Engine.EventSystem.IsPointerOverUI(new Vector2(960, 540)));
    }

    [Fact]
    public void AClearFullScreenImageOnATopCanvasTakesEveryTap()
    {
        var (host, panel, _) = Panel();
        var other = Ui.CreateCanvas(host.Engine.Scenes.ActiveScene!, "Popup", sortingOrder: 40000);
        Ui.CreateChild(other.SceneObject, "PopupPanel", new Vector2(100, 100)).SceneObject.AddComponent<Image>();
        var fade = Ui.CreateCanvas(host.Engine.Scenes.ActiveScene!, "FadeCanvas", sortingOrder: 999999);
        var image = Ui.CreateChild(fade.SceneObject, "FadeImage").Stretch().SceneObject.AddComponent<Image>();
        // An alpha of 0 removes the image from drawing but not from hit testing, so it still
        // shields the canvases below.
        image.Color = new Pello.Platform.Rendering.Color(1, 1, 1, 0);
        host.Click(new Vector2(960, 540));
        Assert.DoesNotContain("click Icon", panel.Events);
        Assert.Equal("FadeImage", host.Engine.HitTest(new Vector2(960, 540))?.Name);
        Assert.Null(host.Renderer.FindBySource("FadeImage")); // fully clear: nothing drawn
        // With the fade gone the next highest canvas, the popup at 40000, answers for the same
        // point.
        fade.SceneObject.Destroy();
        host.Step();
        Assert.Equal("PopupPanel", host.Engine.HitTest(new Vector2(960, 540))?.Name);
    }

    [Fact]
    public void AWorldCanvasIsHitThroughItsCamera()
    {
        var (host, _, _) = Panel();
        var scene = host.Engine.Scenes.ActiveScene!;
        var cam = scene.CreateObject("Cam").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(10, 0, 0);
        var sign = Ui.CreateCanvas(scene, "Sign");
        sign.RenderMode = RenderMode.WorldSpace;
        sign.WorldCamera = cam;
        sign.RectTransform.SizeDelta = new Vector2(200, 100);
        sign.Transform.LocalPosition = new Vector3(12, 1, 0);
        // Turns canvas units into world units: 200 by 100 becomes 2 by 1.
        sign.Transform.LocalScale = new Vector2(0.01f);
        var board = Ui.CreateChild(sign.SceneObject, "Board", new Vector2(200, 100));
        board.SceneObject.AddComponent<Image>();
        int clicks = 0;
        board.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Step();
        // 2 units right and 1 up of the camera, at 108 pixels per unit.
        var at = host.ScreenPositionOf(board.SceneObject)!.Value;
        // World y counts up and screen y down, so 1 unit up is subtracted: 540 - 108.
        Assert.Equal(new Vector2(960 + 216, 540 - 108), at);
        Assert.True(host.Click("Board"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnOverlayCanvasTakesThePointerBeforeTheWorld_AndItsRaycasterCanBeRemoved()
    {
        var (host, panel, _) = Panel();
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        var world = new SceneObject("World");
        var worldRecorder = world.AddComponent<Recorder>();
        // The area covers the world origin, which the camera shows at the screen centre, right
        // behind the icon.
        world.AddComponent<ClickArea>().Size = new Vector2(4, 4);
        host.Engine.Scenes.ActiveScene!.Add(cam);
        host.Engine.Scenes.ActiveScene!.Add(world);
        host.Click(new Vector2(960, 540));
        Assert.Contains("click Icon", panel.Events);
        Assert.DoesNotContain(worldRecorder.Events, e => e.StartsWith("click"));

        // Disabling the raycaster is enough. The canvas stays, but the same click now passes
        // through it to the world object.
        host.Find("Canvas")!.GetComponent<GraphicRaycaster>()!.Enabled = false;
        host.Click(new Vector2(960, 540));
        Assert.Contains("click World", worldRecorder.Events);
    }
}
