/*
 * Exercises two tools of the headless host: scripted pointer drags and the text dump of the UI
 * tree. The drag tests build a board with a piece and a slot, let the host move the pointer, and
 * read the events that probe components recorded. The dump test builds a dialog whose layout can
 * be worked out by hand and compares the whole text. In each test Boot and a Step come first,
 * before positions are asked for or the pointer moves.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.Core;

public class HeadlessHostDragAndDumpTests
{
    /// <summary>
    /// Lists the pointer events in the order they arrive, so a test can compare a whole gesture at
    /// once.
    /// </summary>
    private sealed class DragProbe : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public Vector2 EndedAt;

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");

        public void OnEndDrag(PointerEventData eventData)
        {
            Events.Add("end");
            EndedAt = eventData.Position;
        }
    }

    private sealed class DropProbe : Component, IDropHandler
    {
        public int Drops;

        public void OnDrop(PointerEventData eventData) => Drops++;
    }

    // A piece at (400, 540) and a slot at (1400, 540) on a 1920 x 1080 canvas at scale 1.
    private static void BuildBoard(Scene s)
    {
        var canvas = Ui.CreateCanvas(s, "Board").SceneObject;
        var piece = Ui.CreateChild(canvas, "Piece").Place(new Vector2(0, 0.5f), new Vector2(400, 0), new Vector2(120, 120));
        piece.SceneObject.AddComponent<Image>();
        piece.SceneObject.AddComponent<DragProbe>();
        var slot = Ui.CreateChild(canvas, "Slot").Place(new Vector2(0, 0.5f), new Vector2(1400, 0), new Vector2(160, 160));
        slot.SceneObject.AddComponent<Image>();
        slot.SceneObject.AddComponent<DropProbe>();
    }

    /// <summary>
    /// A drag gives one "drag" event for each frame asked for, between one "begin" and one "end",
    /// and no click.
    /// </summary>
    [Theory]
    [InlineData(200f, 5, new[] { "begin", "drag", "drag", "drag", "drag", "drag", "end" })]
    [InlineData(200f, 1, new[] { "begin", "drag", "end" })]
    [InlineData(6f, 3, new[] { "click" })] // under the 10 px threshold: a click, as for a player
    public void Drag_BeginsDragsAndEndsPastTheThreshold_AndIsAClickBelowIt(float distance, int frames, string[] expected)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Board", BuildBoard));
        host.Boot();
        host.Step();
        var from = host.ScreenPositionOf(host.Find("Piece")!)!.Value;
        var to = from + new Vector2(distance, 0);

        host.Drag(from, to, frames);

        var probe = host.FindAll<DragProbe>().Single();
        Assert.Equal(expected, probe.Events);
        // EndedAt is set by OnEndDrag alone, so it means nothing in the click case.
        if (expected[^1] == "end") Assert.Equal(to, probe.EndedAt);
    }

    [Fact]
    public void Drag_BetweenNamedObjects_DropsOnTheTarget_AndFailsQuietlyForAMissingOne()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Board", BuildBoard));
        host.Boot();
        host.Step();

        Assert.False(host.Drag("Piece", "Nowhere"));
        // With no target to be found, the piece must not receive even a begin event.
        Assert.Empty(host.FindAll<DragProbe>().Single().Events);

        Assert.True(host.Drag("Piece", "Slot", frames: 8));
        Assert.Equal(1, host.FindAll<DropProbe>().Single().Drops);
        // The drag ends at the slot's centre, 1000 px to the right of where the piece started.
        Assert.Equal(new Vector2(1400, 540), host.FindAll<DragProbe>().Single().EndedAt);
        // A drag needs at least one frame, and zero is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Drag(Vector2.Zero, Vector2.One, 0));
    }

    /// <summary>
    /// Puts the dump's special cases in one scene: text with quotes and a line break, a
    /// switched-off object with a child, a canvas below a plain object, and objects that have no
    /// UI.
    /// </summary>
    private static void BuildDialog(Scene s)
    {
        s.CreateObject("Main Camera").AddComponent<Camera>(); // no UI: the scene still dumps only its canvases
        var canvas = Ui.CreateCanvas(s, "DialogCanvas").SceneObject;
        // Centred on the 1920 x 1080 canvas, its corner is at ((1920 - 1000) / 2, (1080 - 600) /
        // 2) = (460, 240).
        var panel = Ui.CreateChild(canvas, "Panel", new Vector2(1000, 600)).SceneObject;
        // Anchored to the panel's top middle and 100 px down, its centre is (960, 340), so the 800
        // x 100 box starts at (560, 290).
        var message = Ui.CreateChild(panel, "Message").Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(800, 100));
        message.SceneObject.AddComponent<Platform.UI.Text>().Value = "Say \"hi\"\nto Pello";
        // The panel's bottom edge is at 840, so the centre is (960, 740) and the 300 x 100 box
        // starts at (810, 690).
        var ok = Ui.CreateChild(panel, "Ok").Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(300, 100)).SceneObject;
        ok.SetActive(false);
        // The label is not switched off itself, so only its parent's line is marked "off".
        Ui.CreateChild(ok, "OkLabel").Stretch().SceneObject.AddComponent<Platform.UI.Text>().Value = "OK";
        var world = s.CreateObject("World");
        var hud = Ui.CreateCanvas(s, "Hud", sortingOrder: 5).SceneObject;
        hud.SetParent(world, false);
        s.CreateObject("Empty");
    }

    [Fact]
    public void DumpUi_ListsCanvasesWithScreenRectsTextsAndSwitchedOffObjects()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Dialog", BuildDialog).Register("Plain", s => s.CreateObject("Rock")));
        host.Boot();
        host.Step();

        // Line endings are normalised because a raw string takes those of the source file. The
        // blank last line stands for the final newline of the dump.
        Assert.Equal(
            """
            scene Dialog
              DialogCanvas [0,0 1920x1080]
                Panel [460,240 1000x600]
                  Message [560,290 800x100] "Say \"hi\"\nto Pello"
                  Ok [810,690 300x100] off
                    OkLabel [810,690 300x100] "OK"
              World/Hud [0,0 1920x1080]

            """.ReplaceLineEndings("\n"),
            host.DumpUi());
        Assert.DoesNotContain("Ok", host.DumpUi(includeInactive: false));

        host.LoadScene("Plain");
        // A scene without a canvas gives an empty string, without even the scene line.
        Assert.Equal("", host.DumpUi());
    }
}
