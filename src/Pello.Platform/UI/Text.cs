using System.Numerics;
using System.Text;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.UI;

/// <summary>
/// A text graphic: a string with size, colour, alignment, wrapping, auto-size bounds, margins, upper-case style, rich
/// text and a font theme. It reports its preferred size to layout through <see cref="Measure"/> and draws one
/// text command in its rectangle. Main thread only.
/// </summary>
/// <remarks>
/// Until the shaping layout is plugged in through <see cref="Measure"/>, sizes are estimated from the font size and
/// rich-text tags are left out of what is drawn.
/// </remarks>
public sealed class Text : Graphic, ITextTarget, ILayoutElement
{
    private string _text = "";
    private string? _shown;
    private float _fontSize = 36f;
    private float _drawnSize = -1f;

    /// <summary>Measures a string: (display text, font theme, font size, wrap width or +∞) → width and height in
    /// canvas units. Null uses an estimate. Set once by the host.</summary>
    public static Func<string, string?, float, float, Vector2>? Measure { get; set; }

    /// <summary>The string, rich-text tags included.</summary>
    public string Value
    {
        get => _text;
        set { value ??= ""; if (_text != value) { _text = value; Changed(); } }
    }

    string ITextTarget.Text { get => Value; set => Value = value; }

    public float FontSize { get => _fontSize; set { if (value > 0f && _fontSize != value) { _fontSize = value; Changed(); } } }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool WordWrap { get; set; } = true;

    /// <summary>Shrink (or grow) the font between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> to fit the rect.</summary>
    public bool AutoSize { get; set; }

    public float FontSizeMin { get; set; } = 18f;

    public float FontSizeMax { get; set; } = 72f;

    /// <summary>Inset of the text box in the rect: left, top, right, bottom.</summary>
    public Vector4 Margins { get; set; }

    /// <summary>Draw in capitals whatever the string's case.</summary>
    public bool UpperCase { get => _upper; set { if (_upper != value) { _upper = value; Changed(); } } }

    private bool _upper;

    /// <summary>Read &lt;color&gt;, &lt;size&gt;, &lt;sprite&gt; tags (else they are shown as written).</summary>
    public bool RichText { get => _rich; set { if (_rich != value) { _rich = value; Changed(); } } }

    private bool _rich = true;

    /// <summary>Font theme key (per-language font and material preset); null for the default.</summary>
    public string? FontTheme
    {
        get => _theme;
        set { if (_theme != value) { _theme = value; Changed(); } }
    }

    private string? _theme;

    /// <summary>The text as drawn: tags left out when rich, upper-cased when asked.</summary>
    public string DisplayText => _shown ??= Display(_text, RichText, UpperCase);

    /// <summary>The font size the last frame drew at (after auto-size).</summary>
    public float DrawnFontSize => _drawnSize < 0f ? _fontSize : _drawnSize;

    public float PreferredWidth => MeasureAt(_fontSize, float.PositiveInfinity).X + Margins.X + Margins.Z;

    public float PreferredHeight
    {
        get
        {
            float wrap = WordWrap ? MathF.Max(0f, RectTransform.Size.X - Margins.X - Margins.Z) : float.PositiveInfinity;
            return MeasureAt(_fontSize, wrap).Y + Margins.Y + Margins.W;
        }
    }

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;
    int ILayoutElement.LayoutPriority => 0;
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext ctx)
    {
        var shown = DisplayText;
        if (shown.Length == 0) return;
        var r = RectTransform.Rect;
        var box = new Rect(r.X + Margins.X, r.Y + Margins.W, MathF.Max(0f, r.Width - Margins.X - Margins.Z),
            MathF.Max(0f, r.Height - Margins.Y - Margins.W));
        float wrap = WordWrap ? box.Width : float.PositiveInfinity;
        float size = AutoSize ? FitSize(box, wrap) : _fontSize;
        _drawnSize = size;
        // The measured block is placed in the box by the alignment; the renderer centres the text in it.
        var m = Vector2.Min(MeasureAt(size, wrap), box.Size);
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        var at = new Rect(box.X + (box.Width - m.X) * col * 0.5f, box.Y + (box.Height - m.Y) * (2 - row) * 0.5f, m.X, m.Y);
        ctx.List.Add(ctx.Command(DrawKind.Text, at, Color) with { Text = shown, FontSize = size, Font = FontTheme });
    }

    private float FitSize(Rect box, float wrap)
    {
        float lo = MathF.Min(FontSizeMin, FontSizeMax), hi = MathF.Max(FontSizeMin, FontSizeMax);
        if (Fits(hi, box, wrap)) return hi;
        for (int i = 0; i < 12 && hi - lo > 0.5f; i++)
        {
            float mid = (lo + hi) / 2f;
            if (Fits(mid, box, wrap)) lo = mid; else hi = mid;
        }
        return lo;
    }

    private bool Fits(float size, Rect box, float wrap)
    {
        var m = MeasureAt(size, wrap);
        return m.X <= box.Width + 0.01f && m.Y <= box.Height + 0.01f;
    }

    // Layout and drawing ask for the same few sizes every frame; the last two answers are kept until the text changes.
    private (float Size, float Wrap, Vector2 Result) _m0 = (-1f, 0f, default), _m1 = (-1f, 0f, default);

    private Vector2 MeasureAt(float size, float wrap)
    {
        if (_m0.Size == size && _m0.Wrap.Equals(wrap)) return _m0.Result;
        if (_m1.Size == size && _m1.Wrap.Equals(wrap)) return _m1.Result;
        var shown = DisplayText;
        var result = shown.Length == 0 ? Vector2.Zero
            : Measure is { } measure ? measure(shown, FontTheme, size, wrap) : Estimate(shown, size, wrap);
        _m1 = _m0;
        _m0 = (size, wrap, result);
        return result;
    }

    // About half an em per character (a whole em for wide East Asian ones) and 1.2 em per line, wrapping by width.
    private static Vector2 Estimate(string s, float size, float wrap)
    {
        float charW = size * 0.52f, lineH = size * 1.2f, widest = 0f;
        int lines = 0;
        foreach (var line in s.AsSpan().EnumerateLines())
        {
            float w = 0f;
            foreach (var ch in line) w += ch >= '\u2E80' && ch <= '\uFFEF' ? size : char.IsLowSurrogate(ch) || char.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.NonSpacingMark ? 0f : charW;
            int rows = float.IsFinite(wrap) && wrap > charW ? Math.Max(1, (int)MathF.Ceiling(w / wrap)) : 1;
            widest = MathF.Max(widest, rows > 1 ? wrap : w);
            lines += rows;
        }
        return new Vector2(widest, lines * lineH);
    }

    private static string Display(string text, bool rich, bool upper)
    {
        var s = rich ? StripTags(text) : text;
        return upper ? s.ToUpperInvariant() : s;
    }

    private static string StripTags(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i + 1 && IsTag(text.AsSpan(i + 1, close - i - 1))) { i = close; continue; }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    private static bool IsTag(ReadOnlySpan<char> inner)
    {
        var name = inner.TrimStart('/');
        int eq = name.IndexOf('=');
        if (eq >= 0) name = name[..eq];
        return name is "color" or "size" or "sprite" or "b" or "i" or "br";
    }

    private void Changed()
    {
        _shown = null;
        _m0.Size = _m1.Size = -1f;
        SetLayoutDirty();
    }
}
