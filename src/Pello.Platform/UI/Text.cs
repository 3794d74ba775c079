using System.Numerics;
using Pello.Platform.Text;
using Pello.Platform.Tweens;

namespace Pello.Platform.UI;

/// <summary>
/// A text graphic: a string with size, colour, alignment, wrapping, auto-size bounds, margins, upper-case style, rich
/// text, a font theme and a material preset. It is laid out through <see cref="TextServices.Measurer"/>, reports its
/// preferred size to layout, and draws one text block (plus its inline sprites). The layout is kept until the
/// content, the style or the rect's size changes. Main thread only.
/// </summary>
public sealed partial class Text : Graphic, ITextTarget, ILayoutElement
{
    private string _text = "";
    private string? _shown;
    private float _fontSize = 36f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true, _autoSize, _upper, _rich = true, _bold;
    private float _min = 18f, _max = 72f;
    private Vector4 _margins;
    private string? _theme, _material;
    private TextMaterial? _materialObject;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private int _maxVisible = -1;

    /// <summary>The string, rich-text tags included.</summary>
    public string Value
    {
        get => _text;
        set { value ??= ""; if (_text != value) { _text = value; Changed(); } }
    }

    string ITextTarget.Text { get => Value; set => Value = value; }

    /// <summary>Font size in canvas units (the largest size tried when <see cref="AutoSize"/> is on).</summary>
    public float FontSize { get => _fontSize; set { if (value > 0f && _fontSize != value) { _fontSize = value; Changed(); } } }

    public TextAnchor Alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(false); } } }

    public bool WordWrap { get => _wrap; set => Set(ref _wrap, value); }

    /// <summary>Shrink the font from <see cref="FontSizeMax"/> down to <see cref="FontSizeMin"/> until the text fits its rect.</summary>
    public bool AutoSize { get => _autoSize; set => Set(ref _autoSize, value); }

    public float FontSizeMin { get => _min; set { if (_min != value) { _min = value; Changed(); } } }

    public float FontSizeMax { get => _max; set { if (_max != value) { _max = value; Changed(); } } }

    /// <summary>Inset of the text box in the rect: left, top, right, bottom.</summary>
    public Vector4 Margins { get => _margins; set { if (_margins != value) { _margins = value; Changed(); } } }

    /// <summary>Draw in capitals whatever the string's case (tags are left alone).</summary>
    public bool UpperCase { get => _upper; set => Set(ref _upper, value); }

    /// <summary>Read &lt;color&gt;, &lt;size&gt;, &lt;b&gt;, &lt;sprite&gt; and &lt;br&gt; tags (else they are shown as written).</summary>
    public bool RichText { get => _rich; set => Set(ref _rich, value); }

    public bool Bold { get => _bold; set => Set(ref _bold, value); }

    /// <summary>Font theme key (a language code of the theme table); null uses <see cref="TextServices.Language"/>.</summary>
    public string? FontTheme { get => _theme; set { if (_theme != value) { _theme = value; Changed(); } } }

    /// <summary>Material preset name ("default", "maroon", "white", "white-dilate"); null draws the fill only.</summary>
    public string? MaterialPreset
    {
        get => _material;
        set
        {
            _material = value;
            _materialObject = null;
        }
    }

    /// <summary>
    /// The material the text is drawn with: one set here (a font theme's style material), else the preset of
    /// <see cref="MaterialPreset"/> from the theme table, else null (the fill only). Setting it names its preset too.
    /// </summary>
    public TextMaterial? Material
    {
        get => _materialObject ?? (_material is null ? null : TextServices.Themes.Material(_material));
        set
        {
            _material = value?.Name;
            _materialObject = value;
        }
    }

    /// <summary>Lines past the rect's height: laid out beyond it, or dropped.</summary>
    public TextOverflow Overflow { get => _overflow; set { if (_overflow != value) { _overflow = value; Changed(false); } } }

    /// <summary>How many laid-out characters are drawn, from the first; below zero draws them all (the typewriter sets it).</summary>
    public int MaxVisibleCharacters { get => _maxVisible; set => _maxVisible = value < 0 ? -1 : value; }

    /// <summary>The text as shown: tags left out when rich, upper-cased when asked (inline sprites left out).</summary>
    public string DisplayText => _shown ??= RichText ? RichTextParser.PlainText(_text, UpperCase) : UpperCase ? _text.ToUpperInvariant() : _text;

    /// <summary>The font size of the current layout (after auto-size).</summary>
    public float DrawnFontSize => Layout().FontSize;

    /// <summary>Characters of the current layout (a shaped cluster or an inline sprite each).</summary>
    public int CharacterCount => Layout().Characters.Count;

    /// <summary>Times this text was laid out; it stays put while nothing about it changes.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>
    /// Raised before the text is drawn after a new layout, or after <see cref="RebuildQuads"/>: the handler may move
    /// and rotate <see cref="TextLayoutResult.Quads"/> and then calls <see cref="TextLayoutResult.MarkQuadsChanged"/>.
    /// </summary>
    public event Action<Text, TextLayoutResult>? OnPreRenderText;

    /// <summary>Puts the quads back on their characters and raises <see cref="OnPreRenderText"/> again before the next draw.</summary>
    public void RebuildQuads() => _quadsDirty = true;

    public float PreferredWidth => PreferredWidthCached();

    public float PreferredHeight => PreferredHeightCached();

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;
    int ILayoutElement.LayoutPriority => 0;
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }

    /// <summary>Width of a plain string at the drawn size in this text's font (a caret's place).</summary>
    public float PrefixWidth(string prefix)
    {
        if (string.IsNullOrEmpty(prefix)) return 0f;
        float w = 0f;
        foreach (var c in TextServices.Measurer.Shape(UpperCase ? prefix.ToUpperInvariant() : prefix, Font, DrawnFontSize)) w += c.Advance;
        return w;
    }

    private TextFont Font => new(_theme ?? TextServices.Language, _bold);

    private void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed(bool sizeToo = true)
    {
        _shown = null;
        _layout = null;
        _prefW = null;
        _prefH = null;
        if (sizeToo) SetLayoutDirty();
    }
}
