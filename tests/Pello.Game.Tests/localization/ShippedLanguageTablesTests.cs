/*
 * Checks the real language files against each other and against the code that reads them. Each
 * theory runs once per language: keys and placeholders must match English, each line must be in
 * the one accepted spelling, and the font theme must load with its materials. Table reads a
 * language through the same store and reader types the other tests use and hands back the
 * warnings, so the tests can insist on none.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Pello.Game.Tests.Core;
using Pello.Platform.Assets;
using Pello.Platform.Text;

namespace Pello.Game.Tests.Localization;

/// <summary>The shipped tables in assets/localization and the font themes the language list points at.</summary>
public partial class ShippedLanguageTablesTests
{
    private static readonly string Root = AssetRoot.Locate(quiet: true)!;

    /// <summary>
    /// Taken from the enumeration, so a language added there is tested at once and fails until its
    /// table and theme exist.
    /// </summary>
    public static TheoryData<Language> Languages => new(Enum.GetValues<Language>().Where(l => l != Language.undefined));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_holds_the_english_keys_with_their_placeholders(Language language)
    {
        // Warnings about English are dropped here because the row for English checks them itself.
        var english = Table(Language.en, out _);
        var table = Table(language, out var warnings);

        Assert.Equal([], warnings);
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), table.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, value) in table)
        {
            // Placeholders are compared sorted, so a translation may reorder them ("{1} {0}"
            // equals "{0} {1}") but not drop or repeat one.
            Assert.True(Placeholders(english[key]) == Placeholders(value), $"{language}/{key}: {value}");
            // Filled with as many texts as English uses, the value formats.
            _ = string.Format(CultureInfo.InvariantCulture, value, Enumerable.Range(0, 4).Select(i => (object)i).ToArray());
        }
        // Keys are snake case, but for the kitchen's ingredient hints, which are looked up by their English sentence.
        Assert.All(english.Keys, key => Assert.Matches("^([A-Za-z0-9_]+|[A-Z][A-Za-z ]+[?!])$", key));
        // Skip(1) leaves out undefined and relies on it having the lowest value; de, for example,
        // needs the key language_de.
        Assert.All(Enum.GetNames<Language>().Skip(1), code => Assert.Contains("language_" + code, english.Keys));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_is_the_one_way_of_writing_its_value(Language language)
    {
        string[] lines = File.ReadAllLines(Path.Combine(Root, "localization", language + ".csv"));
        var table = Table(language, out _);

        Assert.Equal(lines.Length, table.Count); // no duplicate key, no blank line
        foreach (string line in lines)
        {
            var (key, value) = Assert.Single(LocalizationTableReader.Read(line));
            // A quote or backslash left after reading could not be written back by the steps
            // below, so neither may occur in a value.
            Assert.False(value.Length == 0 || value.Contains('"') || value.Contains('\\'), $"{language}/{key}: {value}");
            string written = value.Replace("\n", "\\n", StringComparison.Ordinal);
            // Rebuilds the line from what was read: quotes go around a value only if it holds a
            // comma. Padding, needless quotes or a third field are lost in reading, so such a line
            // differs from its rebuilt form and fails.
            Assert.Equal(key + "," + (written.Contains(',') ? '"' + written + '"' : written), line);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_a_font_theme_for_its_own_script(Language language)
    {
        // Loading in the foreground means the handle has its result as soon as Load returns.
        var store = new AssetStore(Root, loadInBackground: false);
        store.RegisterLoader(new FontThemeLoader());
        var themes = FontThemeTable.Parse(File.ReadAllText(Path.Combine(Root, "fonts", "themes.json")));

        var handle = store.Load<FontTheme>(LocalizationData.FontThemeKey(language));

        Assert.Equal(language.ToString(), handle.Result!.fontAsset);
        Assert.Contains(language.ToString(), themes.Themes);
        // With the null-conditional, a missing material fails as a plain mismatch instead of a
        // null reference.
        Assert.Equal("maroon", handle.Result.materials.maroonMaterial?.Name);
        Assert.Equal("white-dilate", handle.Result.materials.whiteDilateMaterial?.Name);
    }

    private static Dictionary<string, string> Table(Language language, out IReadOnlyList<string> warnings)
    {
        // Opened before the read, so that the reader's warnings land in this scope's log.
        using var scope = new CoreScope();
        var store = new AssetStore(Root, loadInBackground: false);
        var handle = store.LoadText(LocalizationData.TableKey(language));
        // A table that did not load stops the test with the store's own error as the message.
        var table = LocalizationTableReader.Read(handle.Result ?? throw new InvalidOperationException(handle.Error));
        warnings = scope.Logs.Warnings;
        return table;
    }

    private static string Placeholders(string value) =>
        string.Join(" ", Placeholder().Matches(value).Select(m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Only a bare number in braces counts; a form with a format, such as {0:N2}, is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
