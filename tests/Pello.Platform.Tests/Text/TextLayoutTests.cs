/*
 * Checks how text is broken into lines, aligned, sized, cut and coloured, with glyph widths simple
 * enough to work out by hand. One shared Layout does the work; a test builds options from Box,
 * lays out a string and reads lines, characters, segments or quads from the result. Lines turns a
 * result back into text, so a case can state its breaks with bars. Options go in with each call,
 * so the tests share no settings.
 */
using System.Numerics;
using Pello.Platform.Text;

namespace Pello.Platform.Tests.Text;

/// <summary>With the monospace measurer at size 10 a letter is 5 wide, a CJK character 10, a line 10 high (ascent 8).</summary>
public class TextLayoutTests
{
    private static readonly TextLayout Layout = new(new MonospaceTextMeasurer());

    /// <summary>
    /// A width of 0 sets no limit: such text breaks only at newlines and br tags.
    /// </summary>
    private static TextLayoutOptions Box(float w, float h = 0) => new() { FontSize = 10, Size = new Vector2(w, h) };

    /// <summary>
    /// Rebuilds each line from its range in Characters. TrimEnd drops the spaces left hanging at a
    /// wrap, so a trailing space in a line cannot make a case fail.
    /// </summary>
    private static string Lines(TextLayoutResult r) => string.Join("|", r.Lines.Select(l =>
        string.Concat(Enumerable.Range(l.FirstCharacter, l.CharacterCount).Select(i => r.Characters[i].Text)).TrimEnd()));

    /// <summary>
    /// At 5 a letter, hello world is 55 wide: it wraps in 40 and fits in 60. A word wider than the
    /// box is cut between letters, and its rest shares a line with what follows (rd b takes 20 of
    /// 25). The stop 。 may not open a line, so は moves down with it although は itself would fit.
    /// The first Thai word has 10 code points but 7 clusters, so it is 35 wide and fits in 40; in
    /// 20 it is cut after 4 clusters.
    /// </summary>
    [Theory]
    [InlineData("hello world", 40, "hello|world")]
    [InlineData("hello world", 60, "hello world")]
    [InlineData("hello   world", 40, "hello|world")]
    [InlineData("abcdefghij", 25, "abcde|fghij")]
    [InlineData("a verylongword b", 25, "a|veryl|ongwo|rd b")]
    [InlineData("well-known", 30, "well-|known")]
    [InlineData("日本語のテキスト", 30, "日本語|のテキ|スト")]
    [InlineData("今日は。明日", 30, "今日|は。明|日")]
    [InlineData("「本」です", 30, "「本」|です")]
    [InlineData("Go 日本", 25, "Go 日|本")]
    [InlineData("안녕 세상", 20, "안녕|세상")]
    [InlineData("สวัสดีครับ ไทย", 40, "สวัสดีครับ|ไทย")]
    [InlineData("สวัสดีครับ", 20, "สวัสดี|ครับ")]
    [InlineData("a\nb", 0, "a|b")]
    [InlineData("a<br><br>b", 0, "a||b")]
    [InlineData("ab\n", 0, "ab|")]
    public void Wraps_at_break_opportunities_or_between_clusters(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(Layout.Layout(text, Box(width))));
    }

    /// <summary>
    /// The text is 55 wide and runs past the box of 20 on a single line.
    /// </summary>
    [Fact]
    public void Wrapping_can_be_turned_off()
    {
        Assert.Equal("hello world", Lines(Layout.Layout("hello world", Box(20) with { Wrap = false })));
    }

    /// <summary>
    /// Margins are left, top, right, bottom, which leaves 34 of the 40 for a text 10 wide. Centred
    /// it starts at 2 + (34 - 10) / 2 = 14, right-aligned at 40 - 4 - 10 = 26. The baseline is the
    /// top of the line plus 8: in the middle (50 - 10) / 2 + 8 = 28. A single justified line is
    /// also the last one, so it stays at the left.
    /// </summary>
    [Theory]
    [InlineData(TextAlignX.Left, TextAlignY.Top, 2, 8)]
    [InlineData(TextAlignX.Center, TextAlignY.Middle, 14, 28)]
    [InlineData(TextAlignX.Right, TextAlignY.Bottom, 26, 48)]
    [InlineData(TextAlignX.Justified, TextAlignY.Top, 2, 8)]
    public void Aligns_inside_the_margins(TextAlignX x, TextAlignY y, float penX, float baseline)
    {
        var options = Box(40, 50) with { AlignX = x, AlignY = y, Margins = new TextMargins(2, 0, 4, 0) };

        var first = Layout.Layout("ab", options).Characters[0];

        Assert.Equal((penX, baseline), (first.X, first.Baseline));
    }

    [Fact]
    public void Justified_lines_spread_over_their_spaces_but_the_last_line_does_not()
    {
        // The first line is 40 wide in 45, so its two spaces grow by 2.5 each: bb moves from 15 to
        // 17.5 and cc from 30 to 35. Character 9 is the first d.
        var r = Layout.Layout("aa bb cc dd", Box(45) with { AlignX = TextAlignX.Justified });

        Assert.Equal("aa bb cc|dd", Lines(r));
        Assert.Equal([0f, 17.5f, 35f], new[] { 0, 3, 6 }.Select(i => r.Characters[i].X));
        Assert.Equal(0f, r.Characters[9].X);
        Assert.Equal(3, r.Segments.Count(s => s.Line == 0)); // spread words draw apart
    }

    /// <summary>
    /// Ten letters at size s are 5s wide, so a width of 50 gives size 10 and a width of 30 gives 6.
    /// Two lines need 2s of height, so 30 gives 15. Only at the minimum size is a word cut: in 5 by
    /// 5, size 2 makes two lines of five letters, 4 high, which fits; in 3 by 3 it makes four
    /// lines, 8 high, which overflows.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 50, 10, false, 10f, false)]
    [InlineData("abcdefghij", 50, 20, true, 10f, false)]
    [InlineData("ab", 500, 500, true, 20f, false)]
    [InlineData("abcdefghij", 5, 5, true, 2f, false)]
    [InlineData("abcdefghij", 3, 3, true, 2f, true)]
    [InlineData("abcd\nefgh", 40, 30, false, 15f, false)]
    [InlineData("abcdefghij", 30, 40, true, 6f, false)] // shrinks rather than cut the word between letters
    [InlineData("ab cdefghij", 40, 40, true, 10f, false)] // the long word alone on its line, whole
    public void Auto_size_picks_the_largest_size_that_fits(string text, float w, float h, bool wrap, float expected, bool overflows)
    {
        var options = Box(w, h) with { AutoSize = true, MinFontSize = 2, MaxFontSize = 20, Wrap = wrap };

        var r = Layout.Layout(text, options);

        // The size may fall up to 0.02 short of the exact answer but not above it, where the text
        // would no longer fit.
        Assert.InRange(r.FontSize, expected - 0.02f, expected);
        Assert.Equal(overflows, r.Overflows);
    }

    /// <summary>
    /// A height of 25 holds two lines of 10. The third is dropped and Overflows still reports it;
    /// the newline before c is not counted as dropped. Without Truncate the same box keeps all
    /// three lines.
    /// </summary>
    [Fact]
    public void Truncation_drops_lines_that_do_not_fit()
    {
        var r = Layout.Layout("a\nb\nc", Box(50, 25) with { Overflow = TextOverflow.Truncate });

        Assert.Equal("a|b", Lines(r));
        Assert.Equal(1, r.DroppedCharacters);
        Assert.True(r.Overflows);
        Assert.Equal("a|b|c", Lines(Layout.Layout("a\nb\nc", Box(50, 25))));
    }

    /// <summary>
    /// Unwrapped, the text is 25 wide plus 1 + 3 of margins, and 10 high plus 2 + 4. A given width
    /// includes the margins: 19 leaves 15, so the text wraps to two lines, 20 + 6 = 26 high.
    /// </summary>
    [Theory]
    [InlineData(null, 29f, 16f)]
    [InlineData(19f, 19f, 26f)]
    public void Preferred_size_is_the_unwrapped_width_or_the_wrapped_height(float? width, float w, float h)
    {
        var options = Box(0) with { Margins = new TextMargins(1, 2, 3, 4) };

        Assert.Equal(new Vector2(w, h), Layout.PreferredSize("ab cd", options, width));
    }

    [Fact]
    public void Sizes_colours_and_sprites_place_characters_and_split_segments()
    {
        var options = Box(0) with { SpriteAspect = i => i == 1 ? 2f : 1f };

        var r = Layout.Layout("a<size=200%>b</size><sprite=1><color=#FF0000>c</color>d", options);

        Assert.Equal(16f, r.Lines[0].Baseline); // the tall letter lifts the line
        // Widths are 5, 10 at double size, 20 for the sprite of aspect 2, then 5 for c. The sprite
        // takes a place among the characters but gives no text segment.
        Assert.Equal([0f, 5f, 15f, 35f, 40f], r.Characters.Select(c => c.X));
        Assert.Equal(1, r.Characters[2].SpriteIndex);
        Assert.Equal(["a", "b", "c", "d"], r.Segments.Select(s => s.Text));
        Assert.Equal(20f, r.Segments[1].FontSize);
    }

    [Fact]
    public void Upper_case_and_plain_text_modes()
    {
        // With RichText off the tags are ordinary characters and are put in upper case too; with
        // it on they are read and not shown.
        Assert.Equal("<B>HI</B>", Lines(Layout.Layout("<b>hi</b>", Box(0) with { UpperCase = true, RichText = false })));
        Assert.Equal("HI", Lines(Layout.Layout("<b>hi</b>", Box(0) with { UpperCase = true })));
    }

    [Fact]
    public void Quads_follow_the_characters_until_a_hook_moves_them_and_reset_on_request()
    {
        var r = Layout.Layout("ab", Box(0));
        // Corners run from bottom left over the top to bottom right, with y growing downward.
        Assert.Equal(new CharQuad(new(5, 10), new(5, 0), new(10, 0), new(10, 10), 8, 0), r.Quads[1]);

        r.Quads[1].Transform(Matrix3x2.CreateRotation(MathF.PI / 2));
        r.MarkQuadsChanged();
        Assert.True(r.QuadsChanged);
        // The rotation turns about the layout's origin, not the quad's centre, so the corner (5,
        // 10) lands at (-10, 5).
        Assert.Equal(-10f, r.Quads[1].BottomLeft.X, 3);

        r.ResetQuads();
        Assert.False(r.QuadsChanged);
        Assert.Equal(r.Characters[1].Quad, r.Quads[1]);
    }

    [Fact]
    public void Content_key_changes_with_what_is_drawn_only()
    {
        var a = Layout.Layout("Hello <b>there</b>", Box(0));
        var same = Layout.Layout("Hello <b>there</b>", Box(0));
        var recoloured = Layout.Layout("Hello <b>there</b>", Box(0) with { Color = new(1, 0, 0) });

        Assert.Equal(a.ContentKey, same.ContentKey);
        Assert.NotEqual(a.ContentKey, recoloured.ContentKey);
        var full = a.ContentKey;
        a.VisibleCharacters = 3;
        Assert.NotEqual(full, a.ContentKey);
        // A count beyond the 11 characters shows the same as no limit, so the key must return to
        // its first value.
        a.VisibleCharacters = 99;
        Assert.Equal(full, a.ContentKey);
    }

    /// <summary>
    /// ContentSize measures the text and not the box, so it is zero even in 100 by 100.
    /// </summary>
    [Fact]
    public void Empty_text_has_no_lines()
    {
        var r = Layout.Layout("", Box(100, 100));
        Assert.Empty(r.Lines);
        Assert.Equal(Vector2.Zero, r.ContentSize);
    }
}
