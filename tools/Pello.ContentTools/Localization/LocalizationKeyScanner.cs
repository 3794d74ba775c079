using System.Text.RegularExpressions;

namespace Pello.ContentTools.Localization;

/// <summary>
/// Lists the text keys the game's code asks the language tables for: string literals passed to the lookups and the
/// text helpers, literals set as a localized component's key, and the literals of arrays named "...TitleKeys" (also
/// Text, Name and Label). Keys built at run time (the language names, "language_" plus a code) are not seen here.
/// </summary>
public static partial class LocalizationKeyScanner
{
    /// <summary>Keys used under the source folder, sorted, each once.</summary>
    public static IReadOnlyList<string> Scan(string sourceDir)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(sourceDir, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            keys.UnionWith(ScanText(File.ReadAllText(file)));
        }
        return keys.ToList();
    }

    /// <summary>Keys used in one source text.</summary>
    public static IEnumerable<string> ScanText(string source)
    {
        foreach (Match m in LookupCall().Matches(source)) yield return m.Groups["key"].Value;
        foreach (Match m in KeyField().Matches(source)) yield return m.Groups["key"].Value;
        foreach (Match m in KeyArray().Matches(source))
            foreach (Match literal in Literal().Matches(m.Groups["items"].Value)) yield return literal.Groups["key"].Value;
    }

    // A lookup or text helper whose first argument, or second after one non-literal argument, is a literal key.
    [GeneratedRegex("""\b(?:GetLocalizedValue|GetLocalizedText|SetLocalizedText|SetLocalizedTextAddition|Localize|StartupTexts\.Get|LoadingUIManager\.Open)\(\s*(?:[^",()]+(?:\([^()]*\))?\s*,\s*)?"(?<key>[^"\\]+)"\s*[,)]""")]
    private static partial Regex LookupCall();

    [GeneratedRegex("""\b(?:key|_BeginningText)\s*=\s*"(?<key>[^"\\]+)"\s*[;,}]""")]
    private static partial Regex KeyField();

    [GeneratedRegex("""\w*(?:Title|Text|Name|Label)Keys\s*=\s*(?:new\s*(?:string)?\s*\[\s*\]\s*)?[\[{](?<items>[^\]}]*)[\]}]""")]
    private static partial Regex KeyArray();

    [GeneratedRegex(@"""(?<key>[^""\\]+)""")]
    private static partial Regex Literal();
}
