using System.Numerics;

namespace Pello.Platform.Text;

/// <summary>
/// Lays rich text out in a box: parses the tags, shapes the runs with a measurer, wraps, auto-sizes, aligns and
/// truncates. Pure apart from the measurer; main thread (the measurer's thread).
/// </summary>
public sealed class TextLayout
{
    private readonly ITextMeasurer _measurer;

    public TextLayout(ITextMeasurer measurer) => _measurer = measurer;

    /// <summary>Lays a text out with the given options.</summary>
    public TextLayoutResult Layout(string? text, TextLayoutOptions options)
    {
        var runs = Parse(text, options);
        var size = options.FontSize;
        if (options.AutoSize) size = FitSize(runs, options);
        return Place(runs, options, size);
    }

    /// <summary>
    /// The box size the text asks for: its unwrapped width plus margins, and the height of its lines at that width
    /// (or at <paramref name="width"/> when given, wrapping there).
    /// </summary>
    public Vector2 PreferredSize(string? text, TextLayoutOptions options, float? width = null)
    {
        var m = options.Margins;
        var size = new Vector2(width ?? 0, 0);
        var laid = Place(Parse(text, options), options with { Size = size, Wrap = width is not null && options.Wrap }, options.FontSize);
        return new Vector2((width ?? laid.ContentSize.X + m.Left + m.Right), laid.ContentSize.Y + m.Top + m.Bottom);
    }

    private static IReadOnlyList<RichRun> Parse(string? text, TextLayoutOptions options)
    {
        if (options.RichText) return RichTextParser.Parse(text, options.UpperCase);
        var runs = new List<RichRun>();
        var lines = (text ?? "").Replace("\r\n", "\n").Split('\n', '\r');
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0) runs.Add(RichRun.Break(TextStyle.Plain));
            if (lines[i].Length > 0) runs.Add(RichRun.Chars(options.UpperCase ? lines[i].ToUpperInvariant() : lines[i], TextStyle.Plain));
        }
        return runs;
    }

    // The largest size, to a hundredth, between the bounds at which the text fits its box.
    private float FitSize(IReadOnlyList<RichRun> runs, TextLayoutOptions options)
    {
        var lo = Math.Max(0.5f, Math.Min(options.MinFontSize, options.MaxFontSize));
        var hi = Math.Max(lo, options.MaxFontSize);
        if (Fits(runs, options, hi)) return hi;
        if (!Fits(runs, options, lo)) return lo;
        while (hi - lo > 0.01f)
        {
            var mid = (lo + hi) / 2;
            if (Fits(runs, options, mid)) lo = mid;
            else hi = mid;
        }
        return MathF.Floor(lo * 100) / 100;
    }

    // A size that cuts a word between its letters does not fit: a smaller font reads better than "Überraschun-gsbox".
    private bool Fits(IReadOnlyList<RichRun> runs, TextLayoutOptions options, float size) =>
        !SplitsAWord(runs, options, size) && !Place(runs, options with { Overflow = TextOverflow.Overflow }, size).Overflows;

    private bool SplitsAWord(IReadOnlyList<RichRun> runs, TextLayoutOptions options, float size)
    {
        if (!options.Wrap || options.Size.X <= 0) return false;
        var width = Math.Max(0, options.Size.X - options.Margins.Left - options.Margins.Right);
        LineFiller.Fill(Items(runs, options, size), width, _measurer.GetMetrics(options.Font, size), out bool split);
        return split;
    }

    private TextLayoutResult Place(IReadOnlyList<RichRun> runs, TextLayoutOptions options, float size)
    {
        var items = Items(runs, options, size);
        var m = options.Margins;
        var width = options.Size.X > 0 ? Math.Max(0, options.Size.X - m.Left - m.Right) : float.PositiveInfinity;
        var height = options.Size.Y > 0 ? Math.Max(0, options.Size.Y - m.Top - m.Bottom) : float.PositiveInfinity;
        var baseMetrics = _measurer.GetMetrics(options.Font, size);
        var lines = LineFiller.Fill(items, options.Wrap ? width : float.PositiveInfinity, baseMetrics);
        return LinePlacer.Place(items, lines, options, width, height, size);
    }

    private List<LayoutItem> Items(IReadOnlyList<RichRun> runs, TextLayoutOptions options, float baseSize)
    {
        var items = new List<LayoutItem>();
        foreach (var run in runs)
        {
            var size = run.Style.SizeFor(baseSize);
            var font = options.Font.WithBold(run.Style.Bold);
            var color = run.Style.Color ?? options.Color;
            var metrics = _measurer.GetMetrics(font, size);
            switch (run.Kind)
            {
                case RichRunKind.LineBreak:
                    items.Add(new LayoutItem("", '\n', 0, metrics, font, size, color, -1, true));
                    break;
                case RichRunKind.Sprite:
                    var aspect = options.SpriteAspect?.Invoke(run.SpriteIndex) ?? 1f;
                    var advance = (metrics.Ascent + metrics.Descent) * (aspect > 0 ? aspect : 1f);
                    items.Add(new LayoutItem("", LayoutItem.SpriteCodePoint, advance, metrics, font, size, color, run.SpriteIndex, false));
                    break;
                default:
                    foreach (var c in _measurer.Shape(run.Text, font, size))
                    {
                        var s = run.Text.Substring(c.Start, c.Length);
                        items.Add(new LayoutItem(s, LineBreaking.CodePointAt(s, 0), c.Advance, metrics, font, size, color, -1, false));
                    }
                    break;
            }
        }
        return items;
    }
}
