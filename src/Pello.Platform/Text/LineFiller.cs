/*
 * Fills lines greedily: a pen sums advances, and the first non-space item that would pass the
 * width closes the line at the last break opportunity. Ranges are half-open, and a forced break
 * item belongs to none of them. LinePlacer takes such ranges and gives them positions.
 */
namespace Pello.Platform.Text;

/// <summary>Cuts items into lines no wider than a width, at break opportunities or, for a word too long, between clusters.</summary>
internal static class LineFiller
{
    private const float Slack = 0.001f;

    public static List<LineRange> Fill(List<LayoutItem> items, float width, FontMetrics baseMetrics) =>
        Fill(items, width, baseMetrics, out _);

    // splitWord: a word too long for the width had to be cut between its letters.
    public static List<LineRange> Fill(List<LayoutItem> items, float width, FontMetrics baseMetrics, out bool splitWord)
    {
        splitWord = false;
        var lines = new List<LineRange>();
        if (items.Count == 0) return lines;

        var start = 0;
        var lastBreak = -1;
        var pen = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsBreak)
            {
                lines.Add(new LineRange(start, i, true, item.Metrics));
                start = i + 1;
                lastBreak = -1;
                pen = 0;
                continue;
            }
            if (i > start && LineBreaking.CanBreakBetween(items[i - 1].CodePoint, item.CodePoint)) lastBreak = i;

            // Spaces may hang past the width. An item wider than a whole line stays alone on it,
            // because i > start ends the loop.
            while (!item.IsSpace && i > start && pen + item.Advance > width + Slack)
            {
                // With width 10 and "ab cd" at 4 per item, c meets the pen at 12 and the cut falls
                // at 3.
                var cut = lastBreak > start ? lastBreak : i;
                if (cut == i && !LineBreaking.CanBreakBetween(items[i - 1].CodePoint, item.CodePoint)) splitWord = true;
                lines.Add(new LineRange(start, cut, false, item.Metrics));
                start = cut;
                lastBreak = -1;
                pen = 0;
                // Items between the cut and i move to the new line, so their advances count again.
                for (var j = start; j < i; j++) pen += items[j].Advance;
            }
            pen += item.Advance;
        }
        // After a final forced break this range is empty, which keeps the blank last line.
        lines.Add(new LineRange(start, items.Count, true, items.Count > 0 ? items[^1].Metrics : baseMetrics));
        return lines;
    }
}
