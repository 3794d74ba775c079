/*
 * Checks the scanner that finds localization keys in C# text, first on a snippet of call styles,
 * then on src, whose keys must stand in the English table.
 */
using Pello.ContentTools.Localization;

namespace Pello.ContentTools.Tests;

public class LocalizationKeysTests
{
    [Fact]
    public void Finds_keys_in_lookups_components_and_key_arrays()
    {
        // Among the lines that must give no key are a lookup through the variable descKey, a
        // bracketed log message and a constant whose name ends in Key.
        const string source = """
            label.SetLocalizedText("title_a");
            LocalizationExtensions.SetLocalizedText(_Title, "title_b");
            LocalizationExtensions.SetLocalizedText(_Desc, descKey);
            text.Value = LocalizationManager.Instance.GetLocalizedValue("generic_free");
            var t = LocalizationExtensions.GetLocalizedText("play_level", level.ToString(CultureInfo.InvariantCulture));
            SceneArt.Label(canvas, "LoadingLabel", "", 44).Localize("loading");
            loc.key = "from_component";
            private static readonly string[] TitleKeys = [ "game_one", "game_two" ];
            LoadingUIManager.Open("generic_loading");
            PPLogger.Error("[LocalizationManager] not a key");
            public const string ProfileKey = "PlayerProfile";
            """;

        Assert.Equal(
            ["from_component", "game_one", "game_two", "generic_free", "generic_loading", "loading", "play_level", "title_a", "title_b"],
            LocalizationKeyScanner.ScanText(source).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A table line without a comma gives an empty key, as IndexOf returns -1 and Max lifts it to
    /// 0, so the slice does not throw. The comparison is ordinal: a key that differs only in case
    /// counts as missing.
    /// </summary>
    [Fact]
    public void Every_key_the_code_uses_is_in_the_english_table()
    {
        string root = ContentPaths.FindRepoRoot();
        // Keys are plain words, so the key of a line is what stands before its first comma.
        var english = File.ReadAllLines(Path.Combine(root, "assets", "localization", "en.csv"))
            .Where(l => l.Length > 0).Select(l => l[..Math.Max(0, l.IndexOf(','))]).ToHashSet(StringComparer.Ordinal);

        var used = LocalizationKeyScanner.Scan(Path.Combine(root, "src"));

        // Guards the next assertion, which an empty scan would pass.
        Assert.NotEmpty(used);
        Assert.Equal([], used.Where(k => !english.Contains(k)).ToArray());
    }
}
