using Pello.Platform.Text;
using SkiaSharp;

namespace Pello.Platform.Desktop;

/// <summary>
/// Measures text with HarfBuzz and the shipped fonts, exactly as <see cref="RaylibRenderer"/> draws it: per-character
/// fallback across the theme's faces, clusters as HarfBuzz forms them. Main thread only.
/// </summary>
public sealed class HarfBuzzTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly FallbackShaper _shaper;
    private readonly bool _ownsFonts;

    /// <param name="fonts">The fonts to measure with; null loads assets/fonts (found near the program) and owns it.</param>
    public HarfBuzzTextMeasurer(FontLibrary? fonts = null)
    {
        _ownsFonts = fonts is null;
        _shaper = new FallbackShaper(fonts ?? new FontLibrary(FontLibrary.LocateFolder()));
    }

    /// <inheritdoc />
    public FontMetrics GetMetrics(TextFont font, float size)
    {
        using var f = FallbackShaper.FontFor(_shaper.Fonts.Chain(font)[0], Math.Max(size, 0.01f));
        var m = f.Metrics;
        var ascent = -m.Ascent;
        var descent = m.Descent;
        return new FontMetrics(ascent, descent, Math.Max(ascent + descent + m.Leading, ascent + descent));
    }

    /// <inheritdoc />
    public IReadOnlyList<ShapedCluster> Shape(string text, TextFont font, float size)
    {
        var clusters = new List<ShapedCluster>();
        foreach (var piece in _shaper.Shape(text, font, size))
        {
            // Glyphs of one cluster share its start index; a cluster reaches to the next cluster's start.
            var starts = new SortedDictionary<int, float>();
            for (var g = 0; g < piece.Glyphs.Length; g++)
            {
                var next = g + 1 < piece.Glyphs.Length ? piece.Points[g + 1].X : piece.Width;
                starts[piece.Clusters[g]] = starts.GetValueOrDefault(piece.Clusters[g]) + (next - piece.Points[g].X);
            }
            if (starts.Count == 0 || starts.Keys.First() != piece.Start) starts[piece.Start] = starts.GetValueOrDefault(piece.Start);
            var keys = starts.Keys.ToList();
            for (var i = 0; i < keys.Count; i++)
            {
                var end = i + 1 < keys.Count ? keys[i + 1] : piece.Start + piece.Length;
                clusters.Add(new ShapedCluster(keys[i], end - keys[i], starts[keys[i]]));
            }
        }
        return clusters;
    }

    public void Dispose()
    {
        _shaper.Dispose();
        if (_ownsFonts) _shaper.Fonts.Dispose();
    }
}
