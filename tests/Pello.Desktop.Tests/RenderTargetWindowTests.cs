/*
 * Runs the engine with the real renderer and follows one render texture from creation to release.
 * A second camera draws one layer into the texture, and a UI image shows it on the main screen.
 * Frame advances the engine by one step and reads back the screen and, when given a key, the
 * texture; At picks single pixels from those captures. The steps build on each other: first the
 * contents, then a moved sprite, then the destroyed owner.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Rendering;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using Color = Pello.Platform.Rendering.Color;
using Image = Pello.Platform.UI.Image;

namespace Pello.Desktop.Tests;

/// <summary>Render textures drawn by the real renderer: what they hold, and an image showing one on the screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderTargetWindowTests
{
    private const int LayerA = 8;

    private readonly XvfbDisplay _display;

    public RenderTargetWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void ATargetHoldsItsLayerOnly_IsRedrawnEachFrame_ShowsThroughAnImage_AndIsFreedWithItsOwner()
    {
        TestDisplay.Use(_display.Display!);
        // Declared before the renderer so that it is disposed after it, while the graphics context
        // still exists for freeing textures.
        using var window = new RaylibWindow(new WindowOptions { Width = 320, Height = 240, VSync = false, TargetFps = 0, Msaa = false });
        using var renderer = new RaylibRenderer(_ => null);
        var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            new SceneCatalog().Register("Main", _ => { }));
        engine.Scenes.LoadSceneAsync("Main");
        // The load is asynchronous, so a frame has to run before ActiveScene can be used.
        Frame(engine);
        var scene = engine.Scenes.ActiveScene!;

        // The screen: white, one pixel per unit, and blind to layer A.
        var main = scene.CreateObject("Main Camera").AddComponent<Camera>();
        main.ClearColor = Color.White;
        // The orthographic size is half the visible height: 120 gives 240 units over 240 pixels.
        main.OrthographicSize = 120f;
        main.CullingMask = ~(1 << LayerA);
        // The target: 64 × 64 pixels, one per unit, looking at (1000, 0).
        var camObject = scene.CreateObject("Target Camera");
        // The main camera sees x from -160 to 160, so the sprites around x = 1000 are outside its
        // view as well.
        camObject.Transform.Position2D = new Vector2(1000f, 0f);
        var cam = camObject.AddComponent<Camera>();
        // Half of 64, so the target's left edge is at 1000 - 32 = 968, and a sprite at 992 is
        // centred on target pixel 24.
        cam.OrthographicSize = 32f;
        cam.CullingMask = 1 << LayerA;
        var target = engine.CreateRenderTexture(64, 64, cam);
        cam.TargetTexture = target;
        var red = Rect(scene, "Red", new Vector2(992f, 0f), LayerA, new Color(1, 0, 0));   // target pixels x 16..32, y 24..40
        Rect(scene, "Blue", new Vector2(1008f, 0f), 0, new Color(0, 0, 1));                 // layer 0: never in the target
        // The image shows the target 1:1 in the middle of the screen, at (128..192, 88..152).
        var canvas = Ui.CreateCanvas(scene, "Canvas");
        // A reference equal to the window makes one canvas unit one pixel, which puts the 64-unit
        // picture at 160 - 32 = 128 and 120 - 32 = 88.
        canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(320, 240);
        Ui.CreateChild(canvas.SceneObject, "Picture", new Vector2(64, 64)).SceneObject.AddComponent<Image>().Texture = target.Key;

        var (pixels, screen) = Frame(engine, target.Key);
        Assert.Equal((255, 0, 0, 255), At(pixels!, 24, 32));
        Assert.Equal((0, 0, 0, 0), At(pixels!, 40, 32)); // where the layer-0 sprite would be
        Assert.Equal((0, 0, 0, 0), At(pixels!, 5, 5));
        // The image shows the same pixels over the white screen.
        for (int y = 0; y < 64; y += 3)
        for (int x = 0; x < 64; x += 3)
        {
            var (r, g, b, a) = At(pixels!, x, y);
            // Blends the target's pixel over white: opaque red stays (255, 0, 0), and an empty
            // pixel gives 255 in each channel.
            var expected = (r * a / 255 + 255 - a, g * a / 255 + 255 - a, b * a / 255 + 255 - a);
            var (sr, sg, sb, _) = At(screen, 128 + x, 88 + y);
            Assert.True(Math.Abs(sr - expected.Item1) <= 2 && Math.Abs(sg - expected.Item2) <= 2 && Math.Abs(sb - expected.Item3) <= 2,
                $"({x},{y}) on screen {(sr, sg, sb)}, in the target {(r, g, b, a)}");
        }

        // The new centre is 1012 - 968 = 44. The old place, x 16..32, must be empty again, which
        // shows that the target is cleared before it is redrawn.
        red.Transform.Position2D = new Vector2(1012f, 0f); // moves to target x 36..52
        (pixels, _) = Frame(engine, target.Key);
        Assert.Equal((0, 0, 0, 0), At(pixels!, 24, 32)); // no trail
        Assert.Equal((255, 0, 0, 255), At(pixels!, 44, 32));

        Assert.True(renderer.HasRenderTarget(target.Key));
        // Destroying the camera's object must release its texture too; this is checked after two
        // more frames, not straight after the call.
        camObject.Destroy();
        Frame(engine);
        Frame(engine);
        Assert.False(renderer.HasRenderTarget(target.Key));
        Assert.Equal(0, renderer.RenderTargetCount);
    }

    private static SpriteRenderer Rect(Scene scene, string name, Vector2 at, int layer, Color color)
    {
        var o = scene.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position2D = at;
        var s = o.AddComponent<SpriteRenderer>();
        s.Size = new Vector2(16f, 16f);
        s.Color = color;
        return s;
    }

    /// <summary>
    /// Both captures are read before EndDrawing swaps the buffers. Target is null when no key is
    /// given, so callers that read it must pass one.
    /// </summary>
    private static (CapturedImage? Target, CapturedImage Screen) Frame(Engine engine, string? key = null)
    {
        Raylib.BeginDrawing();
        engine.Step(1f / 60f);
        var renderer = (RaylibRenderer)engine.Renderer;
        var screen = new RaylibScreenCapture(renderer).CaptureScreen();
        var target = key is null ? null : renderer.ReadRenderTarget(key);
        Raylib.EndDrawing();
        return (target, screen);
    }

    private static (int R, int G, int B, int A) At(CapturedImage image, int x, int y)
    {
        // Pixels are stored row by row, four bytes each: (24, 32) in a 64-wide image starts at (32
        // * 64 + 24) * 4 = 8288.
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}
