using System.Numerics;
using Pello.Platform.Logging;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// Draws a frame's draw list into the Raylib window. Sprites are SVG rasterized at the size they are drawn and text is
/// shaped and rasterized, both cached as textures (least recently used dropped first). Everything is drawn with
/// premultiplied-alpha blending, matching the rasters, so soft edges do not darken. Text is drawn at its natural size
/// centred in the command's box, or from the box's top-left corner when the box is empty.
/// Main thread only, between <c>BeginDrawing</c> and <c>EndDrawing</c>.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Func<string, string?> _svgSource;
    private readonly Dictionary<string, SvgArt?> _art = new(StringComparer.Ordinal);
    private readonly LruCache<TextureKey, Texture2D> _textures;
    private readonly LruCache<TextureKey, (Texture2D Texture, Vector2 Origin)> _textTextures;
    private readonly TextRasterizer _text;
    private readonly Dictionary<string, Texture2D> _runtime = new(StringComparer.Ordinal);
    private Vector4? _clip;
    private bool _disposed;

    /// <param name="svgSource">Gives the SVG text of a sprite key, or null when there is no such sprite.</param>
    /// <param name="limits">Texture cache limits; <see cref="TextureCacheLimits.Default"/> when null.</param>
    /// <param name="fonts">The fonts text is drawn with; null loads assets/fonts found near the program.</param>
    public RaylibRenderer(Func<string, string?> svgSource, TextureCacheLimits? limits = null, FontLibrary? fonts = null)
    {
        _svgSource = svgSource;
        _text = new TextRasterizer(fonts);
        limits ??= TextureCacheLimits.Default;
        _textures = new LruCache<TextureKey, Texture2D>(limits.MaxTextures, limits.MaxBytes, (_, t) => Raylib.UnloadTexture(t));
        _textTextures = new LruCache<TextureKey, (Texture2D, Vector2)>(limits.MaxTextures, limits.MaxBytes, (_, t) => Raylib.UnloadTexture(t.Item1));
    }

    /// <inheritdoc />
    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Textures held on the GPU now.</summary>
    public int CachedTextures => _textures.Count + _textTextures.Count;

    /// <inheritdoc />
    public void Render(DrawList frame) => Render(frame, false);

    /// <summary>Draws a list; with <paramref name="transparent"/> the target is cleared to transparent (off-screen captures).</summary>
    internal void Render(DrawList frame, bool transparent)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // The previous frame's batch is flushed, so nothing evicted here is still waiting to be drawn.
        _textures.Trim();
        _textTextures.Trim();
        if (!transparent) DrawTargets(frame);

        var c = frame.ClearColor;
        Raylib.ClearBackground(transparent ? new Raylib_cs.Color(0, 0, 0, 0) : new Raylib_cs.Color(Byte(c.R), Byte(c.G), Byte(c.B), (byte)255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var command in frame.Commands)
        {
            if (command.Color.A <= 0f) continue;
            SetClip(command.Clip);
            switch (command.Kind)
            {
                case DrawKind.Rect:
                    QuadDrawer.Draw(Rlgl.GetTextureIdDefault(), command.Transform, Vector2.Zero, command.Size,
                        QuadDrawer.Premultiply(HsvFilter.Apply(command.Color, command.HsvSaturation, command.HsvShift)));
                    break;
                case DrawKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawKind.Mesh:
                    DrawMesh(command);
                    break;
                case DrawKind.Text:
                    DrawText(command);
                    break;
                case DrawKind.TextBlock:
                    DrawTextBlock(command);
                    break;
                case DrawKind.Texture:
                    DrawRuntimeTexture(command);
                    break;
            }
        }
        SetClip(null);
        Raylib.EndBlendMode();
    }

    private void DrawText(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text)) return;
        var m = command.Transform;
        // Rasterize at the on-screen font size so scaled text stays crisp.
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        var quarterPixels = RasterSize.FontQuarterPixels(command.FontSize * scale);
        if (quarterPixels <= 0 || scale <= 0) return;

        var key = new TextureKey(true, command.Text, command.Font, quarterPixels, 0);
        if (!_textures.TryGet(key, out var texture))
        {
            var raster = _text.Rasterize(command.Text, command.Font, quarterPixels / 4f);
            if (raster is null) return;
            TextRasterizations++;
            texture = GpuTexture.Upload(raster);
            _textures.Add(key, texture, raster.ByteSize);
        }
        var size = new Vector2(texture.Width, texture.Height) / scale;
        var offset = command.Size is { X: > 0, Y: > 0 } ? (command.Size - size) / 2f : Vector2.Zero;
        QuadDrawer.Draw(texture.Id, m, offset, size, QuadDrawer.Premultiply(command.Color));
    }

    private SvgArt? ArtFor(string key)
    {
        if (_art.TryGetValue(key, out var art)) return art;
        var text = _svgSource(key);
        if (text is null)
        {
            Log.Error($"[RaylibRenderer] No sprite '{key}'; it is not drawn.");
        }
        else
        {
            art = SvgArt.TryParse(text, out var error);
            if (art is null) Log.Error($"[RaylibRenderer] Sprite '{key}' is not a drawable SVG ({error}); it is not drawn.");
        }
        _art[key] = art; // a failure is remembered, so it is logged once
        return art;
    }

    private void SetClip(Vector4? clip)
    {
        if (clip == _clip) return;
        if (_clip is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is not { } r) return;
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Z) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.W) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Unloads every texture. Call before the window closes.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _textures.Clear();
        _textTextures.Clear();
        foreach (var t in _runtime.Values) Raylib.UnloadTexture(t);
        _runtime.Clear();
        DisposeTargets();
        foreach (var art in _art.Values) art?.Dispose();
        _art.Clear();
        _text.Dispose();
    }
}
