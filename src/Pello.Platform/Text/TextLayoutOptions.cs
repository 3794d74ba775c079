using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>How a text is laid out in its box. The box is (0,0)..<see cref="Size"/>, y down, in the text's own units.</summary>
public sealed record TextLayoutOptions
{
    public TextFont Font { get; init; } = new("en");

    /// <summary>Font size in the box's units; with <see cref="AutoSize"/> the largest size tried.</summary>
    public float FontSize { get; init; } = 36f;

    /// <summary>The box; a width of 0 or less means no width limit (no wrapping), a height of 0 or less no height limit.</summary>
    public Vector2 Size { get; init; }

    public TextMargins Margins { get; init; } = TextMargins.None;

    public TextAlignX AlignX { get; init; } = TextAlignX.Left;

    public TextAlignY AlignY { get; init; } = TextAlignY.Top;

    public bool Wrap { get; init; } = true;

    /// <summary>Shrinks the font size from <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/> until the text fits.</summary>
    public bool AutoSize { get; init; }

    public float MinFontSize { get; init; } = 10f;

    public float MaxFontSize { get; init; } = 72f;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    public bool UpperCase { get; init; }

    /// <summary>When false, tags are shown as typed; line breaks still break.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Colour of characters no &lt;color&gt; tag covers.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Width over height of an inline sprite by index; null draws every sprite square.</summary>
    public Func<int, float>? SpriteAspect { get; init; }
}
