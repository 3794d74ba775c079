/*
 * Lays out, measures and draws the text, keeping each result until an input changes. Drawing and
 * the public layout queries share one cached layout, keyed on rect size, opaque colour and the
 * text services' version; content and style setters drop it by clearing the field. Preferred sizes
 * are cached apart from it, since they are measured without the rect's height. A new layout marks
 * the quads dirty, and the next draw that shows characters resets them and raises the pre-render
 * event.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Text;

namespace Pello.Platform.UI;

public sealed partial class Text
{
    private TextLayoutResult? _layout;
    private Vector2 _laidSize;
    private Color _laidColor;
    private int _laidVersion = -1;
    private bool _quadsDirty;
    private float? _prefW;
    private (float Width, float Value)? _prefH;
    private int _prefVersion = -1;

    /// <summary>The current layout in the rect's size, laid out again only when something changed.</summary>
    public TextLayoutResult Layout() => Layout(RectTransform.Rect.Size);

    private TextLayoutResult Layout(Vector2 size)
    {
        // Alpha is left out of the key, so fading a text does not lay it out again; it is applied
        // when drawing.
        var color = Color.WithAlpha(1f);
        if (_layout is { } cached && _laidSize == size && _laidColor == color && _laidVersion == TextServices.Version) return cached;
        _laidSize = size;
        _laidColor = color;
        _laidVersion = TextServices.Version;
        _layout = new TextLayout(TextServices.Measurer).Layout(_text, Options(size, color));
        _quadsDirty = true;
        LayoutCount++;
        TextServices.Layouts++;
        return _layout;
    }

    private TextLayoutOptions Options(Vector2 size, Color color)
    {
        // The anchor counts row by row, three columns each: MiddleRight is 5, so column 2 and row
        // 1.
        int col = (int)_alignment % 3, row = (int)_alignment / 3;
        return new TextLayoutOptions
        {
            Font = Font,
            FontSize = _autoSize ? MathF.Max(_min, _max) : _fontSize,
            Size = size,
            Margins = new TextMargins(_margins.X, _margins.Y, _margins.Z, _margins.W),
            AlignX = col switch { 0 => TextAlignX.Left, 1 => TextAlignX.Center, _ => TextAlignX.Right },
            AlignY = row switch { 0 => TextAlignY.Top, 1 => TextAlignY.Middle, _ => TextAlignY.Bottom },
            Wrap = _wrap,
            AutoSize = _autoSize,
            MinFontSize = MathF.Min(_min, _max),
            MaxFontSize = MathF.Max(_min, _max),
            Overflow = _overflow,
            UpperCase = _upper,
            RichText = _rich,
            Color = color,
            SpriteAspect = SpriteAspectOf,
        };
    }

    private static readonly Func<int, float> SpriteAspectOf = TextServices.SpriteAspect;

    private void ForgetStalePreferences()
    {
        // Setters clear these values directly; a changed measurer, theme or language shows only in
        // the version.
        if (_prefVersion == TextServices.Version) return;
        _prefVersion = TextServices.Version;
        _prefW = null;
        _prefH = null;
    }

    private float PreferredWidthCached()
    {
        ForgetStalePreferences();
        return _prefW ??= new TextLayout(TextServices.Measurer).PreferredSize(_text, Options(Vector2.Zero, Color.White)).X;
    }

    private float PreferredHeightCached()
    {
        ForgetStalePreferences();
        float width = RectTransform.Size.X;
        if (_prefH is { } p && p.Width == width) return p.Value;
        // A zero width, as before the rect is sized, measures unwrapped instead of wrapping to
        // nothing.
        var wraps = _wrap && width > 0f;
        var value = new TextLayout(TextServices.Measurer).PreferredSize(_text, Options(Vector2.Zero, Color.White), wraps ? width : null).Y;
        _prefH = (width, value);
        return value;
    }

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext ctx)
    {
        var rect = RectTransform.Rect;
        var layout = Layout(rect.Size);
        if (layout.Characters.Count == 0) return;
        // Set on every draw, because the typewriter changes the count without a new layout.
        layout.VisibleCharacters = _maxVisible < 0 ? layout.Characters.Count : _maxVisible;
        if (layout.VisibleCharacters == 0) return;
        if (_quadsDirty)
        {
            // Cleared before the event, so a handler that calls RebuildQuads gets another pass on
            // the next draw.
            _quadsDirty = false;
            layout.ResetQuads();
            OnPreRenderText?.Invoke(this, layout);
        }
        // The layout holds the opaque colour, so the white tint adds only alpha: 0.5 in a group at
        // 0.5 draws at 0.25.
        TextDrawing.Add(ctx.List, layout, ctx.QuadTransform(rect), Color.White.WithAlpha(Color.A * ctx.Alpha), Material,
            TextServices.SpriteKey, ctx.Clip, ctx.SortKey, ctx.Source);
    }
}
