using SkiaSharp;

namespace Pello.Platform.Desktop;

/// <summary>
/// One stretch of a string shaped in one face: glyph ids, pen positions from the stretch's start, the UTF-16 index
/// (in the whole string) each glyph belongs to, and the stretch's width.
/// </summary>
internal sealed record ShapedPiece(FaceChoice Face, int Start, int Length, ushort[] Glyphs, SKPoint[] Points, int[] Clusters, float Width);
