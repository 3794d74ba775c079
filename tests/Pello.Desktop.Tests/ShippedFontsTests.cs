/*
 * Checks the shipped font folder against the languages the game offers, using real shaping rather
 * than a window. One FontLibrary feeds both a FallbackShaper, which splits text into pieces by
 * face, and a HarfBuzzTextMeasurer, which returns clusters with their advances. The shaper tests
 * look at chosen families and missing glyphs; the measurer tests look at cluster counts, widths
 * and line metrics. xUnit creates the class anew for each test case, so every case opens and
 * disposes its own fonts.
 */
using Pello.Platform.Desktop;
using Pello.Platform.Text;

namespace Pello.Desktop.Tests;

/// <summary>The fonts in assets/fonts, measured through HarfBuzz: coverage per language, fallback and clusters.</summary>
public sealed class ShippedFontsTests : IDisposable
{
    /// <summary>
    /// Each name serves both as a font theme and as the file name of a localization table, so a new
    /// language needs both.
    /// </summary>
    private static readonly string[] Languages =
        ["en", "es", "fr", "de", "hi", "it", "ja", "ko", "ru", "zh_CN", "zh_TW", "vi", "id", "th", "pt_BR", "ms", "tl", "nl"];

    private readonly FontLibrary _fonts = new(FontLibrary.LocateFolder());
    private readonly FallbackShaper _shaper;
    private readonly HarfBuzzTextMeasurer _measurer;

    public ShippedFontsTests()
    {
        _shaper = new FallbackShaper(_fonts);
        _measurer = new HarfBuzzTextMeasurer(_fonts);
    }

    [Fact]
    public void Every_language_has_a_theme_whose_files_ship_with_their_licences_under_the_size_budget()
    {
        var folder = FontLibrary.LocateFolder()!;
        // Both sides are sorted, so order is free, but a missing, extra or repeated theme fails.
        Assert.Equal(Languages.Order(), _fonts.Table.Themes.Order());
        foreach (var face in _fonts.Table.Faces)
        {
            Assert.True(File.Exists(Path.Combine(folder, face.Regular)), face.Regular);
            if (face.Bold is not null) Assert.True(File.Exists(Path.Combine(folder, face.Bold)), face.Bold);
        }
        Assert.NotEmpty(Directory.GetFiles(folder, "*LICENSE*").Concat(Directory.GetFiles(folder, "*OFL*")));
        // Counts every file directly in the folder, licences included, against 25 MiB, or
        // 26,214,400 bytes.
        var bytes = Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 25L * 1024 * 1024, $"assets/fonts holds {bytes / 1048576.0:0.0} MiB");
        Assert.Equal("maroon", _fonts.Table.Material("Maroon").Name);
        Assert.NotNull(_fonts.Table.Material("white-dilate").Glow);
    }

    [Theory]
    [InlineData("en", "The quick brown fox, 123!", "Comfortaa")]
    [InlineData("vi", "Tiếng Việt: Xin chào, cảm ơn", "Comfortaa")]
    [InlineData("ru", "Съешь же ещё этих мягких булок", "Comfortaa")]
    [InlineData("de", "Größe Übung äöüß", "Comfortaa")]
    [InlineData("hi", "नमस्ते क्षत्रिय श्री", "Noto Sans Devanagari")]
    [InlineData("th", "สวัสดีครับ ที่นี่", "Noto Sans Thai")]
    [InlineData("ja", "こんにちは、料理を楽しもう。", "Noto Sans CJK JP")]
    [InlineData("ko", "안녕하세요 환영합니다", "Noto Sans CJK KR")]
    [InlineData("zh_CN", "欢迎来到厨房", "Noto Sans CJK SC")]
    [InlineData("zh_TW", "歡迎來到廚房", "Noto Sans CJK TC")]
    public void Each_language_draws_in_its_own_face_without_system_fonts(string theme, string sample, string family)
    {
        var pieces = _shaper.Shape(sample, new TextFont(theme), 32);

        Assert.All(pieces, p => Assert.Equal(family, p.Face.Typeface.FamilyName));
        // Glyph 0 is a font's missing-glyph mark, so finding it means that the face could not draw
        // some character.
        Assert.All(pieces, p => Assert.DoesNotContain((ushort)0, p.Glyphs));
    }

    [Fact]
    public void Every_text_of_every_language_table_has_glyphs_in_its_theme()
    {
        string tables = Path.Combine(Pello.Platform.Assets.AssetRoot.Locate(quiet: true)!, "localization");
        var missing = new List<string>();
        foreach (string theme in Languages)
        {
            foreach (var (key, value) in LocalizationTableReader.Read(File.ReadAllText(Path.Combine(tables, theme + ".csv"))))
            {
                // Line breaks are layout, not glyphs, so the text is split at them and each line
                // is shaped alone.
                foreach (string line in value.Split('\n'))
                {
                    if (_shaper.Shape(line, new TextFont(theme), 32).Any(p => p.Glyphs.Contains((ushort)0)))
                        missing.Add($"{theme}/{key}: {line}");
                }
            }
        }
        // Gaps are gathered across all tables before comparing, so one failure can name many keys
        // and lines.
        Assert.Equal([], missing);
    }

    [Fact]
    public void Characters_a_face_lacks_fall_back_per_character_within_one_line()
    {
        // Yields one family per piece, so the expected list also fixes the order and number of the
        // pieces.
        var families = _shaper.Shape("Mix ไทย हिन्दी 日本 한국", new TextFont("en"), 32).Select(p => p.Face.Typeface.FamilyName).ToList();

        // The spaces stay with the script before them.
        Assert.Equal(["Comfortaa", "Noto Sans Thai", "Noto Sans Devanagari", "Noto Sans CJK JP", "Noto Sans CJK KR"], families);
    }

    [Theory]
    [InlineData("hi", "क्षि", 1)] // a conjunct with its vowel sign is one cluster
    [InlineData("th", "ที่", 1)] // a consonant with its vowel and tone mark
    [InlineData("en", "ab", 2)]
    [InlineData("ja", "日本", 2)]
    public void Clusters_keep_marks_and_conjuncts_together(string theme, string text, int clusters)
    {
        var shaped = _measurer.Shape(text, new TextFont(theme), 32);

        Assert.Equal(clusters, shaped.Count);
        // Lengths are in UTF-16 units: the Hindi sample is one cluster of length 4. The sum shows
        // that no character is lost or counted twice.
        Assert.Equal(text.Length, shaped.Sum(c => c.Length));
        Assert.All(shaped, c => Assert.True(c.Advance > 0));
    }

    [Fact]
    public void Measured_widths_grow_with_the_size_and_bold_is_wider()
    {
        float Width(float size, bool bold = false) => _measurer.Shape("Pello kitchen", new TextFont("en", bold), size).Sum(c => c.Advance);

        // Doubling the size should double the width; the range allows 2.5 percent either way for
        // rounding.
        Assert.InRange(Width(64) / Width(32), 1.95, 2.05);
        Assert.True(Width(32, bold: true) > Width(32));
        var m = _measurer.GetMetrics(new TextFont("en"), 32);
        Assert.True(m.Ascent > 20 && m.Descent > 4 && m.LineHeight >= m.Ascent + m.Descent);
    }

    public void Dispose()
    {
        // The measurer and shaper were built on the library, so they are released before it.
        _measurer.Dispose();
        _shaper.Dispose();
        _fonts.Dispose();
    }
}
