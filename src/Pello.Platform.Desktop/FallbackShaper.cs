using System.Globalization;
using Pello.Platform.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pello.Platform.Desktop;

/// <summary>
/// Shapes a string with HarfBuzz across a theme's faces: each grapheme goes to the first face that has all its
/// characters (spaces, digits and punctuation stay in the face already in use), so Thai, Devanagari, CJK and Latin
/// mix in one line; stretches in one face are shaped together. Main thread only.
/// </summary>
internal sealed class FallbackShaper : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();

    public FallbackShaper(FontLibrary fonts) => _fonts = fonts;

    public FontLibrary Fonts => _fonts;

    /// <summary>A Skia font for a face at a pixel size, set up as every text here draws.</summary>
    public static SKFont FontFor(FaceChoice face, float size) =>
        new(face.Typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Embolden = face.FakeBold };

    public List<ShapedPiece> Shape(string text, TextFont font, float size)
    {
        var pieces = new List<ShapedPiece>();
        if (text.Length == 0) return pieces;
        var chain = _fonts.Chain(font);
        FaceChoice? current = null;
        var start = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var element = e.GetTextElement();
            var face = Pick(element, chain, current, font.Bold);
            if (current is not null && face != current)
            {
                pieces.Add(ShapeOne(text, start, e.ElementIndex - start, current, size));
                start = e.ElementIndex;
            }
            current = face;
        }
        pieces.Add(ShapeOne(text, start, text.Length - start, current!, size));
        return pieces;
    }

    private FaceChoice Pick(string element, IReadOnlyList<FaceChoice> chain, FaceChoice? current, bool bold)
    {
        if (current is not null && IsNeutral(element) && Has(current, element)) return current;
        foreach (var face in chain)
            if (Has(face, element)) return face;
        return _fonts.SystemFace(LineBreaking.CodePointAt(element, 0), bold) ?? current ?? chain[0];
    }

    private static bool IsNeutral(string element)
    {
        var c = element[0];
        return char.IsWhiteSpace(c) || char.IsDigit(c) || char.IsPunctuation(c) || char.IsSymbol(c);
    }

    // Joiners and variation selectors are not drawn themselves, so a face need not have them.
    private static bool Has(FaceChoice face, string element)
    {
        for (var i = 0; i < element.Length; i += char.IsSurrogatePair(element, i) ? 2 : 1)
        {
            var cp = LineBreaking.CodePointAt(element, i);
            if (cp is 0x200C or 0x200D or >= 0xFE00 and <= 0xFE0F) continue;
            if (!face.Covers(cp)) return false;
        }
        return true;
    }

    private ShapedPiece ShapeOne(string text, int start, int length, FaceChoice face, float size)
    {
        if (!_shapers.TryGetValue(face.Typeface, out var shaper)) _shapers[face.Typeface] = shaper = new SKShaper(face.Typeface);
        using var font = FontFor(face, size);
        // Our own buffer in UTF-16, so clusters are indices into the string.
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.Substring(start, length));
        buffer.GuessSegmentProperties();
        var result = shaper.Shape(buffer, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var clusters = new int[glyphs.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = (ushort)result.Codepoints[i];
            clusters[i] = start + (int)result.Clusters[i];
        }
        return new ShapedPiece(face, start, length, glyphs, result.Points, clusters, result.Width);
    }

    public void Dispose()
    {
        foreach (var s in _shapers.Values) s.Dispose();
        _shapers.Clear();
    }
}
