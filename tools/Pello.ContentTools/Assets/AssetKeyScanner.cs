using System.Text.RegularExpressions;

namespace Pello.ContentTools.Assets;

/// <summary>
/// Lists the asset keys the game names as whole string literals: "ROOT/..." where ROOT is one of the assets folder's
/// own folders ("art", "audio", "levels"...). A literal that is only the start of a key (ending in "/", or joined with
/// "+" to what follows) and keys built in interpolations are not seen here; nor are comments.
/// </summary>
public static class AssetKeyScanner
{
    /// <summary>Keys named in the files under <paramref name="dir"/> with the ending <paramref name="pattern"/>, sorted, each once.</summary>
    public static IReadOnlyList<string> Scan(string dir, string pattern, IReadOnlyCollection<string> roots)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories))
        {
            char sep = Path.DirectorySeparatorChar;
            if (file.Contains($"{sep}obj{sep}", StringComparison.Ordinal) || file.Contains($"{sep}bin{sep}", StringComparison.Ordinal)) continue;
            keys.UnionWith(ScanText(File.ReadAllText(file), roots));
        }
        return keys.ToList();
    }

    /// <summary>Keys named in one text.</summary>
    public static IEnumerable<string> ScanText(string text, IReadOnlyCollection<string> roots)
    {
        var literal = new Regex("\"(?<key>(?:" + string.Join('|', roots.Select(Regex.Escape)) + @")/[^""\\{}\s]*[^""\\{}\s/])""(?!\s*\+)");
        foreach (string line in text.Split('\n'))
        {
            string code = line.TrimStart();
            if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith('*') || code.StartsWith("/*", StringComparison.Ordinal)) continue;
            foreach (Match m in literal.Matches(line)) yield return m.Groups["key"].Value;
        }
    }

    /// <summary>The asset folder's own folders: the first part of every key.</summary>
    public static IReadOnlyList<string> Roots(string assetsDir) =>
        Directory.GetDirectories(assetsDir).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Whether the key names a shipped file ("KEY.svg", "KEY.json"...) or a folder (an atlas, a rig's parts); a path
    /// under the assets folder with its ending ("art/ui/inline_sprites.json") names its file.
    /// </summary>
    public static bool Resolves(string assetsDir, string key)
    {
        string path = Path.Combine(assetsDir, key.Replace('/', Path.DirectorySeparatorChar));
        if (Directory.Exists(path) || File.Exists(path)) return true;
        string? folder = Path.GetDirectoryName(path);
        return folder is not null && Directory.Exists(folder)
            && Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*").Any(f => Path.GetFileNameWithoutExtension(f) == Path.GetFileName(path));
    }
}
