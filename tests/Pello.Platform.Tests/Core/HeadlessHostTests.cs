/*
 * Runs a small title scene through the headless host and checks clicks, the recorded draw list and
 * scripted input. BuildTitle supplies a camera, a clickable button and a backdrop, with sizes that
 * convert to whole pixels. Most tests boot the host, step it so that a frame is drawn, and read
 * the renderer's last frame or the engine's input state. The Present test skips Boot and loads the
 * scene itself, so it can look before any component has updated.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;

namespace Pello.Platform.Tests.Core;

public class HeadlessHostTests
{
    /// <summary>
    /// Counts updates and clicks, which shows both that frames reach components and that a click
    /// hits the right object.
    /// </summary>
    private sealed class Counter : Component, IPointerClickHandler
    {
        public int Clicks;
        public int Frames;

        protected override void Update() => Frames++;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    private static void BuildTitle(Scene s)
    {
        var cam = s.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().OrthographicSize = 5f; // 10 units tall on 1080 px: 108 px a unit
        var button = s.CreateObject("PlayButton");
        button.Transform.LocalPosition2D = new Vector2(2, 1);
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = "art/ui/play";
        sprite.Size = new Vector2(2, 1);
        button.AddComponent<ClickArea>();
        button.AddComponent<Counter>();
        var backdrop = s.CreateObject("Backdrop");
        // The backdrop is created after the button, so it needs the lower order to be drawn behind
        // it. It has no sprite key and is therefore drawn as a plain rectangle.
        backdrop.AddComponent<SpriteRenderer>().SortingOrder = -5;
        backdrop.GetComponent<SpriteRenderer>()!.Size = new Vector2(20, 10);
    }

    [Fact]
    public void BootsASmallScene_Steps120Frames_AndClicksAnObjectByName()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Title", BuildTitle));
        host.Boot();
        host.Step(120);

        var counter = host.FindAll<Counter>().Single();
        // The range leaves open whether Boot has already given the component one Update.
        Assert.InRange(counter.Frames, 120, 121);
        Assert.True(host.Click("PlayButton"));
        Assert.Equal(1, counter.Clicks);

        host.Click(new Vector2(20, 20)); // on the backdrop, far from the button
        Assert.Equal(1, counter.Clicks);
        // Clicking a name that does not exist reports false and does not throw.
        Assert.False(host.Click("Nothing here"));
    }

    [Fact]
    public void Present_DrawsTheLoadedSceneBeforeItsComponentsStartOrTimePasses()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Title", BuildTitle));
        // The load is driven by steps of zero seconds, so it can finish while the clock stays at
        // 0.
        var load = host.Engine.Scenes.LoadSceneAsync("Title");
        while (!load.IsDone) host.Engine.Step(0f);
        // Read after loading, because only the one frame added by Present should count.
        int rendered = host.Renderer.FramesRendered;

        host.Engine.Present();

        Assert.Equal(rendered + 1, host.Renderer.FramesRendered);
        Assert.NotNull(host.Renderer.FindBySource("PlayButton"));
        Assert.Equal(0, host.FindAll<Counter>().Single().Frames);
        Assert.Equal(0f, host.Engine.Time.UnscaledTotalTime);
    }

    [Fact]
    public void DrawList_PlacesSpritesInScreenPixels_InSortOrder()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Title", BuildTitle));
        host.Boot();
        host.Step();
        var frame = host.Renderer.LastFrame.Commands;
        Assert.Equal(new[] { "Backdrop", "PlayButton" }, frame.Select(c => c.Source));

        var play = host.Renderer.FindBySource("PlayButton")!.Value;
        Assert.Equal(DrawKind.Sprite, play.Kind);
        Assert.Equal("art/ui/play", play.SpriteKey);
        // 2 x 1 units at 108 px a unit.
        Assert.Equal(new Vector2(216, 108), play.Size);
        // World (2, 1) is 216 px right of and 108 px above the centre (960, 540); the quad is centred there.
        var topLeft = Vector2.Transform(Vector2.Zero, play.Transform);
        // A quad runs from (0, 0) to Size in its own space, so transforming those two points gives
        // its screen corners.
        var bottomRight = Vector2.Transform(play.Size, play.Transform);
        // The corners work out as (1068, 378) and (1284, 486), with y growing downwards on the
        // screen.
        Assert.True(Vector2.Distance(new Vector2(960 + 216 - 108, 540 - 108 - 54), topLeft) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(960 + 216 + 108, 540 - 108 + 54), bottomRight) < 0.01f);
        Assert.Equal(DrawKind.Rect, host.Renderer.FindBySource("Backdrop")!.Value.Kind);
    }

    [Fact]
    public void FlippedSprite_MirrorsItsQuad_AndCullingMaskHidesLayers()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Title", BuildTitle));
        host.Boot();
        host.Find("PlayButton")!.GetComponent<SpriteRenderer>()!.FlipX = true;
        host.Find("Backdrop")!.Layer = 5;
        // Clears bit 5 alone, so the camera skips the backdrop's layer and still draws the others.
        host.Find("Main Camera")!.GetComponent<Camera>()!.CullingMask = ~(1 << 5);
        host.Step();
        var play = host.Renderer.FindBySource("PlayButton")!.Value;
        // Mirroring puts the quad's own left edge on the right side of the screen rectangle.
        Assert.True(Vector2.Transform(Vector2.Zero, play.Transform).X > Vector2.Transform(play.Size, play.Transform).X);
        Assert.Null(host.Renderer.FindBySource("Backdrop"));
    }

    [Fact]
    public void ScriptedInput_ShowsEveryChangeAsItsOwnFrame()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Title", BuildTitle));
        host.Boot();
        // Three changes are queued before any frame runs. If one frame took them all, the press
        // and release would fall together and game code could miss the tap.
        host.Input.PointerDown(new Vector2(5, 5));
        host.Input.PointerUp();
        host.Input.KeyDown("Escape");
        var input = host.Engine.Input;
        host.Step();
        Assert.True(input.PointerPressed);
        host.Step();
        Assert.True(input.PointerReleased);
        host.Step();
        Assert.True(input.GetKeyDown("Escape"));
        host.Step();
        // No new input is left for the fourth frame, so the key is still held but no longer counts
        // as just pressed.
        Assert.True(input.GetKey("Escape") && !input.GetKeyDown("Escape"));
    }

    /// <summary>
    /// Adds a black quad over the whole screen, with a first sort value of 100 that places it after
    /// the scene's sprites.
    /// </summary>
    private sealed class Overlay : IDrawSource
    {
        public void AddTo(DrawList list, Vector2 screenSize) => list.Add(new DrawCommand
        {
            Kind = DrawKind.Rect, Size = screenSize, Transform = Matrix3x2.Identity, Color = Color.Black,
            SortKey = SortKeys.For(100, 0, 0, 0), Source = "Overlay",
        });
    }

    [Fact]
    public void DrawSources_AddTheirQuads_SortedAgainstTheSprites()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Title", BuildTitle));
        host.Boot();
        // Added after Boot, the source takes part from the next drawn frame on.
        host.Engine.AddDrawSource(new Overlay());
        host.Step();
        Assert.Equal(new[] { "Backdrop", "PlayButton", "Overlay" }, host.Renderer.LastFrame.Commands.Select(c => c.Source));
    }
}
