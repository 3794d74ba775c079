/*
 * Checks how RichTextParser splits tagged text into runs of text, sprites and line breaks, each
 * with a style. Describe turns the runs into one compact line, so a case is just an input and its
 * expected description. The general rule behind the cases is that only a well-formed, known and
 * matched tag has an effect, and anything else stays visible as typed.
 */
using System.Globalization;
using Pello.Platform.Text;

namespace Pello.Platform.Tests.Text;

public class RichTextParserTests
{
    /// <summary>
    /// The cases also cover less obvious forms: tag names in any letter case, a quoted colour,
    /// "\r\n" as a single break, and a sprite that takes the colour around it.
    /// </summary>
    [Theory]
    [InlineData("Hello", "'Hello'")]
    [InlineData("<color=#FF0000>red</color> plain", "'red'#FF0000FF ' plain'")]
    [InlineData("<color=#00FF0080>half</color>", "'half'#00FF0080")]
    [InlineData("<COLOR=\"#0000FF\">q</Color>", "'q'#0000FFFF")]
    [InlineData("<color=red>r</color>", "'r'#FF0000FF")]
    [InlineData("<size=80%>small</size>", "'small'80%")]
    [InlineData("<size=40>big</size>", "'big'40px")]
    [InlineData("<b>bold</b>", "'bold'b")]
    [InlineData("a<br>b", "'a' br 'b'")]
    [InlineData("a\nb\r\nc", "'a' br 'b' br 'c'")]
    [InlineData("Coins <sprite=3> x5", "'Coins ' sprite3 ' x5'")]
    [InlineData("<color=#FFFFFF><sprite=0></color>", "sprite0#FFFFFFFF")]
    public void Tags_become_styled_runs(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));
    }

    [Theory]
    [InlineData("<color=#f00>x</color>")]
    [InlineData("a < b > c <sprite=1> </noparse><b>")]
    [InlineData("<noparse><b></noparse>")]
    public void Escaped_text_shows_as_typed_and_sets_no_style(string outside)
    {
        // The bold tags around the escaped text show two things: the style outside still applies,
        // and nothing inside, not even a typed closing noparse tag, ends the escape early. The
        // outcome must be one single run.
        var runs = RichTextParser.Parse("<b>" + RichTextParser.Escape(outside) + "</b>");
        Assert.Equal("'" + outside + "'b", Describe(runs));
    }

    [Fact]
    public void Nested_tags_close_innermost_first()
    {
        var runs = RichTextParser.Parse("<color=#FF0000>a<b>b<size=50%>c</size>d</b>e</color>f");

        // Closing size brings back the style from before it, so "d" is red and bold at normal
        // size. Closing bold then leaves "e" only red.
        Assert.Equal("'a'#FF0000FF 'b'#FF0000FFb 'c'#FF0000FF50%b 'd'#FF0000FFb 'e'#FF0000FF 'f'", Describe(runs));
    }

    /// <summary>
    /// A refused opening tag opens nothing, so its closing tag is unmatched and stays as text as
    /// well. In "&lt;&lt;b&gt;x" only the first bracket is text, and the tag after it still works.
    /// </summary>
    [Theory]
    [InlineData("a < b", "'a < b'")]
    [InlineData("<unknown>x", "'<unknown>x'")]
    [InlineData("<color=#GG0000>x</color>", "'<color=#GG0000>x</color>'")]
    [InlineData("<color=#FFF>x", "'<color=#FFF>x'")]
    [InlineData("<size=-5>x", "'<size=-5>x'")]
    [InlineData("<size=abc%>x", "'<size=abc%>x'")]
    [InlineData("<sprite=x>", "'<sprite=x>'")]
    [InlineData("<sprite=-1>", "'<sprite=-1>'")]
    [InlineData("x</b>", "'x</b>'")]
    [InlineData("<b", "'<b'")]
    [InlineData("<<b>x", "'<' 'x'b")]
    [InlineData("<color=#FF0000\n>", "'<color=#FF0000' br '>'")]
    public void Malformed_unknown_or_unmatched_tags_stay_as_text(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));
    }

    [Fact]
    public void Upper_case_changes_the_characters_not_the_tags()
    {
        var runs = RichTextParser.Parse("<color=#aabbcc>hi</color> <sprite=2> straße é", upperCase: true);

        // Upper-casing works character by character, so "ß" has no single capital and stays. The
        // Replace turns the expected text into that form.
        Assert.Equal("'HI'#AABBCCFF ' ' sprite2 ' STRASSE É'".Replace("STRASSE", "STRAßE"), Describe(runs));
    }

    [Fact]
    public void Plain_text_drops_tags_and_keeps_breaks()
    {
        // Each break becomes "\n", and an unknown tag is kept because it counts as text.
        Assert.Equal("Win 5\nnow <odd>", RichTextParser.PlainText("<b>Win</b> <color=#FF0000>5</color><br>now <odd>"));
    }

    /// <summary>
    /// Writes a run as its content followed by its style: colour as eight hex digits, then size in
    /// px or percent, then "b" for bold. Parts with default values are left out, so an unstyled run
    /// is only its quoted text.
    /// </summary>
    private static string Describe(IReadOnlyList<RichRun> runs) => string.Join(" ", runs.Select(r =>
    {
        var head = r.Kind switch { RichRunKind.Text => $"'{r.Text}'", RichRunKind.Sprite => $"sprite{r.SpriteIndex}", _ => "br" };
        // A break is described without its style, so breaks inside coloured or bold text read the
        // same as any other.
        if (r.Kind == RichRunKind.LineBreak) return head;
        var s = r.Style;
        // Channels run from 0 to 1. Scaled to 255 and rounded they give back the typed digits, so
        // an alpha of 128/255 prints as 80.
        if (s.Color is { } c) head += "#" + string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255)).ToString("X2", CultureInfo.InvariantCulture)));
        // An absolute size takes the place of the scale, so at most one of the two is printed.
        if (s.Size is { } px) head += px.ToString(CultureInfo.InvariantCulture) + "px";
        else if (s.SizeScale != 1f) head += MathF.Round(s.SizeScale * 100).ToString(CultureInfo.InvariantCulture) + "%";
        if (s.Bold) head += "b";
        return head;
    }));
}
