/*
 * Checks FontThemeTable, which parses JSON into font faces, themes and text materials. A theme
 * yields its own faces followed by the shared fallback, and a material is found by name or
 * replaced by the default. Bad entries are dropped one at a time while the rest of the table stays
 * usable, and text that is not JSON at all gives an empty table and a log line.
 */
using Pello.Platform.Logging;
using Pello.Platform.Text;

namespace Pello.Platform.Tests.Text;

public class FontThemeTableTests
{
    /// <summary>
    /// Mixes good entries with faulty ones: a face without files, a fallback and a theme that name
    /// unknown faces, and a material with a bad colour and a negative width.
    /// </summary>
    private const string Json = """
        {
          "faces": { "a": { "regular": "A.ttf", "bold": "A-Bold.ttf" }, "b": { "regular": "B.ttf" }, "broken": {} },
          "fallback": ["b", "missing"],
          "themes": { "en": { "faces": ["a"] }, "th": { "faces": ["b", "a"] }, "bad": { "faces": ["nope"] } },
          "materials": { "default": {}, "maroon": { "outline": "#5B3A29", "outlineWidth": 0.1 }, "odd": { "outline": "pink", "outlineWidth": -1 } }
        }
        """;

    [Fact]
    public void Themes_list_their_faces_then_the_shared_fallback_once()
    {
        var table = FontThemeTable.Parse(Json);

        Assert.Equal(["a", "b"], table.FacesOf("en").Select(f => f.Name));
        // "b" is both in the theme and in the fallback. It is listed once, at the place the theme
        // gives it.
        Assert.Equal(["b", "a"], table.FacesOf("th").Select(f => f.Name));
        // A theme that is not in the table still gets a usable list, here the same one as "en".
        Assert.Equal(["a", "b"], table.FacesOf("unknown").Select(f => f.Name));
        // The bold file is optional: "b" defines only a regular one.
        Assert.Null(table.FacesOf("th")[0].Bold);
        Assert.Equal(["b"], table.FacesOf("bad").Select(f => f.Name)); // unknown faces leave the shared fallback
    }

    [Theory]
    [InlineData("maroon", "maroon")]
    [InlineData("MAROON", "maroon")]
    [InlineData(null, "default")]
    [InlineData("glow", "default")]
    public void Materials_are_found_by_name_or_fall_back_to_the_default(string? name, string expected)
    {
        // Names match in any letter case, and the result carries the name as written in the table.
        Assert.Equal(expected, FontThemeTable.Parse(Json).Material(name).Name);
    }

    [Fact]
    public void Bad_values_are_dropped_and_a_broken_file_gives_an_empty_table()
    {
        var odd = FontThemeTable.Parse(Json).Material("odd");
        // An unreadable colour becomes no outline and a negative width becomes 0, while the
        // material itself is still found.
        Assert.Equal((null, 0f), (odd.Outline, odd.OutlineWidth));

        var sink = new MemoryLogSink();
        // The sink is static and shared by the whole process, so the previous one is kept and put
        // back in the finally block even if an assertion fails.
        var old = Log.Sink;
        Log.Sink = sink;
        try
        {
            var empty = FontThemeTable.Parse("{ not json");
            Assert.Empty(empty.Themes);
            Assert.Empty(empty.FacesOf("en"));
            Assert.Contains(sink.Lines, l => l.Contains("not a JSON object", StringComparison.Ordinal));
        }
        finally
        {
            Log.Sink = old;
        }
    }
}
