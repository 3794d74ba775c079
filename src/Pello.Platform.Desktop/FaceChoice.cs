using SkiaSharp;

namespace Pello.Platform.Desktop;

/// <summary>A typeface to shape with, and whether Skia thickens it because the face has no bold file.</summary>
internal sealed class FaceChoice
{
    private readonly SKFont _probe;

    public FaceChoice(SKTypeface typeface, bool fakeBold)
    {
        Typeface = typeface;
        FakeBold = fakeBold;
        _probe = new SKFont(typeface);
    }

    public SKTypeface Typeface { get; }

    public bool FakeBold { get; }

    /// <summary>Whether the face has a glyph for a code point.</summary>
    public bool Covers(int codePoint) => _probe.ContainsGlyph(codePoint);
}
