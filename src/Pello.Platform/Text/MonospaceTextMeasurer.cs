using System.Globalization;

namespace Pello.Platform.Text;

/// <summary>
/// A measurer with fixed, round numbers for headless tests: every grapheme advances half the size (CJK and Hangul
/// a whole size, bold adds nothing), ascent is 0.8 of the size, descent 0.2 and the line height the size itself.
/// Pure; any thread.
/// </summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public FontMetrics GetMetrics(TextFont font, float size) => new(size * 0.8f, size * 0.2f, size);

    /// <inheritdoc />
    public IReadOnlyList<ShapedCluster> Shape(string text, TextFont font, float size)
    {
        var clusters = new List<ShapedCluster>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var start = e.ElementIndex;
            var element = e.GetTextElement();
            var wide = LineBreaking.IsWide(LineBreaking.CodePointAt(element, 0));
            clusters.Add(new ShapedCluster(start, element.Length, wide ? size : size * 0.5f));
        }
        return clusters;
    }
}
