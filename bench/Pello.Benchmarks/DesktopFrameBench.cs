/*
 * Times two ways of drawing the same placeholder frame in one window and prints milliseconds per
 * frame and their ratio. Run steps the engine twice so that FrameCapture holds a draw list, from
 * which BareScene prepares its textures once. Measure then wraps either the engine step plus
 * RaylibRenderer, or BareScene.Draw, in the same begin and end calls. The window must outlive the
 * renderer and the textures, which the reverse disposal order of the using declarations ensures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pello.Desktop;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Timing;
using Pello.Platform.Desktop;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Benchmarks;

/// <summary>
/// Frame time of the placeholder scene drawn through <see cref="RaylibRenderer"/>, against a bare Raylib loop that
/// draws the same rectangles and textures with DrawRectanglePro/DrawTexturePro. Same window, vsync and pacing off.
/// </summary>
public static class DesktopFrameBench
{
    private const int Rounds = 3;

    public static int Run(string[] args)
    {
        var frames = 600;
        // The lower bound keeps frames / Rounds at 1 or more, so Measure never divides by zero.
        // With no value after --frames the pattern does not match and 600 stands.
        if (args is ["--frames", var n, ..] && (!int.TryParse(n, CultureInfo.InvariantCulture, out frames) || frames < Rounds))
        {
            Console.Error.WriteLine("--frames needs a whole number of at least 3.");
            return 1;
        }
        if (!DisplayCheck.IsAvailable())
        {
            Console.Error.WriteLine("The desktop benchmark needs a display (run it under Xvfb).");
            return 2;
        }
        var root = AssetRoot.Locate();
        if (root is null)
        {
            Console.Error.WriteLine("No assets folder found.");
            return 1;
        }

        using var window = new RaylibWindow(new WindowOptions { VSync = false, TargetFps = 0 });
        var readSvg = GameRunner.SvgReader(new AssetStore(root, loadInBackground: false));
        using var renderer = new RaylibRenderer(readSvg);
        var capture = new FrameCapture(renderer);
        var engine = new Engine(capture, new RaylibInput(), SystemClock.Instance, PlaceholderScene.Register(new SceneCatalog()));
        engine.Scenes.LoadSceneAsync(PlaceholderScene.Name);
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);
        // Needs the steps above: it builds its items from the list capture.Last holds at this
        // moment and does not read it again.
        using var bare = new BareScene(capture.Last, readSvg);

        // Covers the scene update as well as the drawing, so the ratio is for the engine's whole
        // frame, not the renderer alone.
        void Engine()
        {
            engine.Step(1f / 60f);
            renderer.Render(capture.Last);
        }
        // The results are dropped; these runs keep JIT and other first-use costs out of the timed
        // rounds.
        Measure(Engine, 60);
        Measure(bare.Draw, 60);

        // Alternate the two in rounds so drift in machine load falls on both alike.
        double engineMs = 0, bareMs = 0;
        // Whole division: 100 frames give 3 rounds of 33, and the report then says 99.
        var perRound = frames / Rounds;
        for (var r = 0; r < Rounds; r++)
        {
            engineMs += Measure(Engine, perRound);
            bareMs += Measure(bare.Draw, perRound);
        }
        engineMs /= Rounds;
        bareMs /= Rounds;

        Console.WriteLine($"desktop placeholder scene, {perRound * Rounds} frames each, {window.Size.X}x{window.Size.Y}, vsync off");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  RaylibRenderer : {engineMs:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare Raylib    : {bareMs:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio          : {engineMs / bareMs:F3}"));
        return 0;
    }

    private static double Measure(Action draw, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>One frame of the placeholder, pre-rasterized into plain Raylib textures and drawn with Raylib's own calls.</summary>
    private sealed class BareScene : IDisposable
    {
        /// <summary>
        /// A null texture marks a command that gave no raster, which Draw paints as a plain
        /// rectangle. The textures belong to this object until Dispose.
        /// </summary>
        private readonly List<(DrawCommand Command, Texture2D? Texture)> _items = new();
        private readonly Raylib_cs.Color _clear;

        public BareScene(DrawList list, Func<string, string?> readSvg)
        {
            var c = list.ClearColor;
            _clear = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
            using var text = new TextRasterizer();
            foreach (var command in list.Commands)
            {
                RasterImage? raster = command.Kind switch
                {
                    DrawKind.Sprite => RasterizeSprite(command, readSvg),
                    DrawKind.Text => text.Rasterize(command.Text!, command.Font, command.FontSize),
                    _ => null,
                };
                _items.Add((command, raster is null ? null : Upload(raster)));
            }
        }

        public void Draw()
        {
            Raylib.ClearBackground(_clear);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (command, texture) in _items)
            {
                var m = command.Transform;
                // The transform's first row gives the angle in degrees: M11 = 0 with M12 = 1 makes
                // 90. Scale in the matrix is not applied, as sizes come from the command or the
                // texture.
                var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
                var tint = Premultiplied(command.Color);
                if (texture is not { } t)
                {
                    Raylib.DrawRectanglePro(new Rectangle(m.M31, m.M32, command.Size.X, command.Size.Y), Vector2.Zero, rotation, tint);
                    continue;
                }
                var size = command.Kind == DrawKind.Text ? new Vector2(t.Width, t.Height) : command.Size;
                // Text keeps its raster size and is centred in the command's box: 120 x 30 in a
                // 200 x 50 box starts at (40, 10) before the transform. Sprites are stretched to
                // the box.
                var at = command.Kind == DrawKind.Text ? Vector2.Transform((command.Size - size) / 2f, m) : new Vector2(m.M31, m.M32);
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(at.X, at.Y, size.X, size.Y), Vector2.Zero, rotation, tint);
            }
            Raylib.EndBlendMode();
        }

        private static RasterImage? RasterizeSprite(DrawCommand command, Func<string, string?> readSvg)
        {
            using var art = SvgArt.TryParse(readSvg(command.SpriteKey!) ?? "", out _);
            return art?.Rasterize((int)MathF.Ceiling(command.Size.X), (int)MathF.Ceiling(command.Size.Y));
        }

        private static unsafe Texture2D Upload(RasterImage raster)
        {
            // The managed pixels are pinned only while Raylib uploads them. The Image is not
            // unloaded, because its data belongs to the garbage collector.
            fixed (byte* data = raster.Pixels)
            {
                var image = new Image { Data = data, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }

        /// <summary>
        /// Premultiplied blending does not scale the source colour by alpha, so the tint must carry
        /// it already: (1, 0.5, 0, 0.5) becomes (127, 63, 0, 127), the casts cutting off fractions.
        /// </summary>
        private static Raylib_cs.Color Premultiplied(Pello.Platform.Rendering.Color c) =>
            new((byte)(c.R * c.A * 255), (byte)(c.G * c.A * 255), (byte)(c.B * c.A * 255), (byte)(c.A * 255));

        public void Dispose()
        {
            foreach (var (_, texture) in _items)
                if (texture is { } t) Raylib.UnloadTexture(t);
        }
    }
}
