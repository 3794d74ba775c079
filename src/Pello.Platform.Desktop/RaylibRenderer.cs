using System.Numerics;
using Pello.Platform.Logging;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// Draws a frame's draw list into the Raylib window. Sprites are SVG rasterized at the size they are drawn and text is
/// shaped and rasterized, both cached as textures (least recently used dropped first). Everything is drawn with
/// premultiplied-alpha blending, matching the rasters, so soft edges do not darken; glows (<see cref="DrawCommand.Additive"/>) add instead. Text is drawn at its natural size
/// centred in the command's box, or from the box's top-left corner when the box is empty.
/// Main thread only, between <c>BeginDrawing</c> and <c>EndDrawing</c>.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Func<string, string?> _svgSource;
    private readonly Dictionary<string, SvgArt?> _art = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _svgText = new(StringComparer.Ordinal);
    private readonly RasterDiskCache? _diskCache;
    private readonly LruCache<TextureKey, Texture2D> _textures;
    private readonly LruCache<TextureKey, (Texture2D Texture, Vector2 Origin)> _textTextures;
    private readonly TextRasterizer _text;
    private readonly Dictionary<string, Texture2D> _runtime = new(StringComparer.Ordinal);
    private Vector4? _clip;
    private (int X, int Y, int Width, int Height)? _view;
    private bool _disposed;

    /// <param name="svgSource">Gives the SVG text of a sprite key, or null when there is no such sprite.</param>
    /// <param name="limits">Texture cache limits; <see cref="TextureCacheLimits.Default"/> when null.</param>
    /// <param name="fonts">The fonts text is drawn with; null loads assets/fonts found near the program.</param>
    /// <param name="diskCache">Keeps rasterized art between launches; null rasterizes everything anew.</param>
    /// <param name="text">A text rasterizer made beforehand (see <see cref="StartupWarmUp"/>), which the renderer then
    /// owns; null makes one from <paramref name="fonts"/>.</param>
    public RaylibRenderer(Func<string, string?> svgSource, TextureCacheLimits? limits = null, FontLibrary? fonts = null,
        RasterDiskCache? diskCache = null, TextRasterizer? text = null)
    {
        _svgSource = svgSource;
        _diskCache = diskCache;
        _text = text ?? new TextRasterizer(fonts);
        limits ??= TextureCacheLimits.Default;
        _textures = new LruCache<TextureKey, Texture2D>(limits.MaxTextures, limits.MaxBytes, (_, t) => Raylib.UnloadTexture(t));
        _textTextures = new LruCache<TextureKey, (Texture2D, Vector2)>(limits.MaxTextures, limits.MaxBytes, (_, t) => Raylib.UnloadTexture(t.Item1));
    }

    /// <summary>The game's screen: the window, or the part of it the picture is letterboxed into.</summary>
    public Vector2 ScreenSize => new(Viewport.Width, Viewport.Height);

    /// <summary>Where the picture sits in the window now (see <see cref="Letterbox"/>).</summary>
    public (int X, int Y, int Width, int Height) Viewport => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>A window position (the mouse) in the game's screen pixels.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var v = Viewport;
        return window - new Vector2(v.X, v.Y);
    }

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
        // Beside a letterboxed picture the window shows the scene's own clear colour.
        Raylib.ClearBackground(transparent ? new Raylib_cs.Color(0, 0, 0, 0) : new Raylib_cs.Color(Byte(c.R), Byte(c.G), Byte(c.B), (byte)255));
        _view = transparent ? null : Viewport;
        if (_view is { X: 0, Y: 0 }) _view = null;
        if (_view is { } v)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(v.X, v.Y, 0f);
        }
        _clip = null;
        ApplyScissor();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        bool additive = false;
        foreach (var command in frame.Commands)
        {
            if (command.Color.A <= 0f) continue;
            SetClip(command.Clip);
            if (command.Additive != additive) SetAdditive(additive = command.Additive);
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
        if (additive) SetAdditive(false);
        Raylib.EndBlendMode();
        if (_view is not null)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
            Rlgl.PopMatrix();
            _view = null;
        }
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

    private string? SvgText(string key)
    {
        if (_svgText.TryGetValue(key, out var text)) return text;
        text = _svgSource(key);
        if (text is null) Log.Error($"[RaylibRenderer] No sprite '{key}'; it is not drawn.");
        _svgText[key] = text; // a missing sprite is remembered, so it is logged once
        return text;
    }

    private SvgArt? ArtFor(string key, string text)
    {
        if (_art.TryGetValue(key, out var art)) return art;
        art = SvgArt.TryParse(text, out var error);
        if (art is null) Log.Error($"[RaylibRenderer] Sprite '{key}' is not a drawable SVG ({error}); it is not drawn.");
        _art[key] = art; // a failure is remembered, so it is logged once
        return art;
    }

    private void SetClip(Vector4? clip)
    {
        if (clip == _clip) return;
        if (_clip is not null || _view is not null) Raylib.EndScissorMode();
        _clip = clip;
        ApplyScissor();
    }

    // The command's clip in window pixels, inside the letterboxed picture when there is one.
    private void ApplyScissor()
    {
        if (_clip is null && _view is null) return;
        var (ox, oy) = _view is { } v ? (v.X, v.Y) : (0, 0);
        int x = ox, y = oy, right = ox + (_view?.Width ?? 0), bottom = oy + (_view?.Height ?? 0);
        if (_clip is { } r)
        {
            int cx = (int)MathF.Floor(r.X) + ox, cy = (int)MathF.Floor(r.Y) + oy;
            int cr = (int)MathF.Ceiling(r.X + r.Z) + ox, cb = (int)MathF.Ceiling(r.Y + r.W) + oy;
            if (_view is null) (x, y, right, bottom) = (cx, cy, cr, cb);
            else (x, y, right, bottom) = (Math.Max(x, cx), Math.Max(y, cy), Math.Min(right, cr), Math.Min(bottom, cb));
        }
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    // Glows add their premultiplied colour to what is under them (one, one); the rest covers it (one, one minus alpha).
    // Changing the mode flushes the batch, so runs of lights cost one switch each way.
    private static void SetAdditive(bool on)
    {
        if (on)
        {
            Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
        }
        else Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    private const int GlOne = 1, GlFuncAdd = 0x8006;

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
