using System.Globalization;
using System.Text;
using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>
/// Reads the game's rich-text tags: &lt;color=#RRGGBB(AA)&gt;, &lt;size=80%&gt; or &lt;size=NN&gt;, &lt;b&gt; with their
/// closing tags, &lt;sprite=N&gt; and &lt;br&gt;; "\n" breaks a line too. Text between &lt;noparse&gt; and
/// &lt;/noparse&gt; is shown as typed (<see cref="Escape"/> uses it for text from outside the game). Tag names ignore case. A tag that is
/// malformed, unknown, or closes nothing stays in the text as typed, so a translator's stray "&lt;" is never lost.
/// Pure; any thread.
/// </summary>
public static class RichTextParser
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = new(1, 0, 0), ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f), ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
    };

    /// <summary>Splits text into runs; with <paramref name="upperCase"/> the characters (never the tags) are upper-cased.</summary>
    public static IReadOnlyList<RichRun> Parse(string? text, bool upperCase = false)
    {
        var runs = new List<RichRun>();
        if (string.IsNullOrEmpty(text)) return runs;

        var colors = new Stack<Color>();
        var sizes = new Stack<(float Scale, float? Size)>();
        var bold = 0;
        var pending = new StringBuilder();
        var style = TextStyle.Plain;

        void Flush()
        {
            if (pending.Length == 0) return;
            var s = pending.ToString();
            runs.Add(RichRun.Chars(upperCase ? s.ToUpperInvariant() : s, style));
            pending.Clear();
        }

        void Restyle()
        {
            var size = sizes.Count > 0 ? sizes.Peek() : (1f, (float?)null);
            var next = new TextStyle(colors.Count > 0 ? colors.Peek() : null, size.Item1, size.Item2, bold > 0);
            if (next == style) return;
            Flush();
            style = next;
        }

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is '\n' or '\r')
            {
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                Flush();
                runs.Add(RichRun.Break(style));
                continue;
            }
            if (c != '<' || TagEnd(text, i) is not { } end)
            {
                pending.Append(c);
                continue;
            }

            var tag = text.AsSpan(i + 1, end - i - 1).Trim();
            var known = true;
            if (tag.Equals("noparse", StringComparison.OrdinalIgnoreCase)
                && text.IndexOf(NoParseClose, end + 1, StringComparison.OrdinalIgnoreCase) is var close and >= 0)
            {
                pending.Append(text, end + 1, close - end - 1);
                i = close + NoParseClose.Length - 1;
                continue;
            }
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; Restyle(); }
            else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && bold > 0) { bold--; Restyle(); }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0) { colors.Pop(); Restyle(); }
            else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase) && sizes.Count > 0) { sizes.Pop(); Restyle(); }
            else if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                runs.Add(RichRun.Break(style));
            }
            else if (Value(tag, "color") is { } cv && ParseColor(cv) is { } color) { colors.Push(color); Restyle(); }
            else if (Value(tag, "size") is { } sv && ParseSize(sv) is { } size) { sizes.Push(size); Restyle(); }
            else if (Value(tag, "sprite") is { } iv && int.TryParse(Unquote(iv), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                Flush();
                runs.Add(RichRun.Sprite(index, style));
            }
            else known = false;

            if (known) i = end;
            else pending.Append(c);
        }
        Flush();
        return runs;
    }

    private const string NoParseClose = "</noparse>";

    /// <summary>Text that shows exactly as given: every "&lt;" is kept from starting a tag.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<noparse><" + NoParseClose, StringComparison.Ordinal);

    /// <summary>The characters a text shows, tags removed and breaks as "\n" (sprites are left out).</summary>
    public static string PlainText(string? text, bool upperCase = false)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, upperCase))
        {
            if (run.Kind == RichRunKind.Text) sb.Append(run.Text);
            else if (run.Kind == RichRunKind.LineBreak) sb.Append('\n');
        }
        return sb.ToString();
    }

    // The '>' closing a tag that opens at 'start', when no other '<' or line break comes first.
    private static int? TagEnd(string text, int start)
    {
        for (var j = start + 1; j < text.Length && j - start <= 64; j++)
        {
            if (text[j] == '>') return j;
            if (text[j] is '<' or '\n' or '\r') return null;
        }
        return null;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && v[0] == v[^1] && v[0] is '"' or '\'' ? v[1..^1] : v;

    private static string? Value(ReadOnlySpan<char> tag, string name)
    {
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return null;
        var rest = tag[name.Length..].TrimStart();
        return rest.Length > 1 && rest[0] == '=' ? Unquote(rest[1..].Trim()).ToString() : null;
    }

    private static Color? ParseColor(string v) =>
        v.StartsWith('#') ? Color.FromHex(v) : Named.TryGetValue(v, out var c) ? c : null;

    private static (float, float?)? ParseSize(string v)
    {
        var percent = v.EndsWith('%');
        var number = percent ? v[..^1] : v.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? v[..^2] : v;
        if (!float.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n) || !(n > 0) || n > 10000)
            return null;
        return percent ? (n / 100f, null) : (1f, n);
    }
}
