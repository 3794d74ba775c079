/*
 * Turns item ranges into positioned characters and lines in two passes. The first measures each
 * line; truncation then picks how many leading lines stay, and the second pass walks those
 * downwards from the aligned top. Trailing spaces are left out of a line's width but still get
 * characters. The reported size and overflow flag cover all lines, also the dropped ones.
 */
using System.Numerics;

namespace Pello.Platform.Text;

/// <summary>Places filled lines in the box: baselines, vertical and horizontal alignment, justification, truncation.</summary>
internal static class LinePlacer
{
    private const float Slack = 0.01f;

    public static TextLayoutResult Place(List<LayoutItem> items, List<LineRange> ranges, TextLayoutOptions options, float width, float height, float fontSize)
    {
        var count = ranges.Count;
        var widths = new float[count];
        var heights = new float[count];
        var ascents = new float[count];
        var overflows = false;
        var total = 0f;
        var widest = 0f;
        for (var l = 0; l < count; l++)
        {
            var r = ranges[l];
            var (asc, desc, lh) = (r.Metrics.Ascent, r.Metrics.Descent, r.Metrics.LineHeight);
            // A range's own metrics serve only an empty line. A wrapped range carries those of the
            // item that overflowed, which may sit on the next line, so filled lines measure their
            // own items.
            if (r.End > r.Start) (asc, desc, lh) = (0f, 0f, 0f);
            for (var i = r.Start; i < r.End; i++)
            {
                asc = Math.Max(asc, items[i].Metrics.Ascent);
                desc = Math.Max(desc, items[i].Metrics.Descent);
                lh = Math.Max(lh, items[i].Metrics.LineHeight);
            }
            ascents[l] = asc;
            // The highest ascent and deepest descent can come from different items: 16 and 6 with
            // a line height of 20 need 22.
            heights[l] = Math.Max(lh, asc + desc);
            widths[l] = LineWidth(items, r);
            widest = Math.Max(widest, widths[l]);
            total += heights[l];
            if (widths[l] > width + Slack) overflows = true;
        }
        if (total > height + Slack) overflows = true;

        var kept = count;
        if (options.Overflow == TextOverflow.Truncate && total > height + Slack)
        {
            var used = 0f;
            // Only whole lines stay: three lines of 20 in a height of 50 keep two, and none stay
            // if the first is too tall.
            kept = 0;
            while (kept < count && used + heights[kept] <= height + Slack) used += heights[kept++];
        }
        var keptHeight = 0f;
        for (var l = 0; l < kept; l++) keptHeight += heights[l];

        var m = options.Margins;
        // An unbounded side shrinks to its content, since infinity times an alignment factor of 0
        // would give NaN.
        var boxW = float.IsPositiveInfinity(width) ? widest : width;
        var boxH = float.IsPositiveInfinity(height) ? keptHeight : height;
        // Content taller than the box makes the difference negative, so bottom alignment starts
        // above the box and middle alignment spills at both ends.
        var top = m.Top + (boxH - keptHeight) * options.AlignY switch { TextAlignY.Middle => 0.5f, TextAlignY.Bottom => 1f, _ => 0f };

        var characters = new List<TextCharacter>();
        var lines = new List<TextLine>();
        for (var l = 0; l < kept; l++)
        {
            var r = ranges[l];
            // The last line of a paragraph is not stretched; it falls to the left-aligned case
            // below.
            var justify = options.AlignX == TextAlignX.Justified && !r.EndsParagraph && !float.IsPositiveInfinity(width);
            var x = m.Left + (boxW - widths[l]) * options.AlignX switch { TextAlignX.Center => 0.5f, TextAlignX.Right => 1f, _ => 0f };
            var (gapAfterSpace, gapAfterAny) = justify ? Gaps(items, r, width - widths[l]) : (0f, 0f);
            var baseline = top + ascents[l];
            var first = characters.Count;
            var end = TrimmedEnd(items, r);
            for (var i = r.Start; i < r.End; i++)
            {
                var it = items[i];
                characters.Add(new TextCharacter(it.Text, l, x, baseline, it.Advance, it.Metrics.Ascent, it.Metrics.Descent,
                    it.Font, it.Size, it.Color, it.Sprite));
                x += it.Advance;
                // No gap follows the last visible item, so a justified line ends at the width and
                // trailing spaces hang beyond it.
                if (i < end - 1) x += it.IsSpace ? gapAfterSpace : gapAfterAny;
            }
            lines.Add(new TextLine(first, characters.Count - first, characters.Count > first ? characters[first].X : x,
                justify ? width : widths[l], top, baseline, heights[l]));
            top += heights[l];
        }

        var dropped = 0;
        // Counts items, not lines; forced breaks lie outside the ranges and are not counted.
        for (var l = kept; l < count; l++) dropped += ranges[l].End - ranges[l].Start;
        return new TextLayoutResult(characters, lines, fontSize,
            new Vector2(widest, total), overflows, dropped);
    }

    // Extra room spread over the spaces of the line, or over every gap between clusters when it has none (CJK).
    private static (float AfterSpace, float AfterAny) Gaps(List<LayoutItem> items, LineRange r, float extra)
    {
        // With 12 to spare, three inner spaces get 4 each; without spaces, five items share it
        // over four gaps at 3 each.
        var end = TrimmedEnd(items, r);
        var spaces = 0;
        for (var i = r.Start; i < end - 1; i++) if (items[i].IsSpace) spaces++;
        if (spaces > 0) return (extra / spaces, 0f);
        var gaps = end - r.Start - 1;
        return gaps > 0 ? (extra / gaps, extra / gaps) : (0f, 0f);
    }

    /// <summary>
    /// Gives the index after the last non-space item, or the range's start when it holds only
    /// spaces, which makes its width 0.
    /// </summary>
    private static int TrimmedEnd(List<LayoutItem> items, LineRange r)
    {
        var end = r.End;
        while (end > r.Start && items[end - 1].IsSpace) end--;
        return end;
    }

    private static float LineWidth(List<LayoutItem> items, LineRange r)
    {
        var w = 0f;
        for (var i = r.Start; i < TrimmedEnd(items, r); i++) w += items[i].Advance;
        return w;
    }
}
