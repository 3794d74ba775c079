using System.Text;

namespace Pello.Platform.Tweens;

/// <summary>
/// Cuts rich text after a number of visible characters without ever splitting a <c>&lt;...&gt;</c> tag: every tag
/// of the text is kept (so colours and sizes stay closed), only visible characters past the cut are left out.
/// A <c>&lt;sprite...&gt;</c> tag shows a glyph and counts as one character.
/// </summary>
internal static class RichTextReveal
{
    /// <summary>Number of visible characters in <paramref name="text"/>.</summary>
    public static int VisibleLength(string text)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int close = TagEnd(text, i);
            if (close < 0) { count++; continue; }
            if (IsSprite(text, i)) count++;
            i = close;
        }
        return count;
    }

    /// <summary>The first <paramref name="visible"/> characters of <paramref name="text"/> with all its tags.</summary>
    public static string Cut(string text, int visible, StringBuilder sb)
    {
        sb.Clear();
        int shown = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int close = TagEnd(text, i);
            if (close >= 0)
            {
                if (!IsSprite(text, i) || shown++ < visible) sb.Append(text, i, close - i + 1);
                i = close;
            }
            else if (shown++ < visible) sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>The visible characters of <paramref name="text"/> from index <paramref name="from"/> on, tags dropped.</summary>
    public static string PlainTail(string text, int from, StringBuilder sb)
    {
        sb.Clear();
        int index = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int close = TagEnd(text, i);
            if (close >= 0) { i = close; continue; }
            if (index++ >= from) sb.Append(text[i]);
        }
        return sb.ToString();
    }

    // A tag opens with '<' followed by a name character or '/', and ends at the next '>' before any other '<'.
    private static int TagEnd(string text, int i)
    {
        if (text[i] != '<' || i + 1 >= text.Length) return -1;
        char next = text[i + 1];
        if (!(char.IsLetter(next) || next == '/' || next == '#')) return -1;
        for (int j = i + 1; j < text.Length; j++)
        {
            if (text[j] == '>') return j;
            if (text[j] == '<') return -1;
        }
        return -1;
    }

    private static bool IsSprite(string text, int i) => string.CompareOrdinal(text, i + 1, "sprite", 0, 6) == 0;
}
