using Pello.Platform.Logging;
using Pello.Platform.Text;
using SkiaSharp;

namespace Pello.Platform.Desktop;

/// <summary>
/// The game's fonts, loaded from assets/fonts (themes.json names the faces of each language). A character none of a
/// theme's faces can draw comes from a system font found through fontconfig; with no fonts folder at all every text
/// uses the system's default font. Main thread only.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly string? _folder;
    private readonly Dictionary<string, SKTypeface?> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<TextFont, IReadOnlyList<FaceChoice>> _chains = new();
    private readonly Dictionary<(int, bool), FaceChoice?> _system = new();
    private readonly FontResolver _resolver = new();

    /// <param name="folder">The fonts folder (holding themes.json), or null for system fonts only.</param>
    public FontLibrary(string? folder)
    {
        _folder = folder is null ? null : Path.GetFullPath(folder);
        var themes = _folder is null ? null : Path.Combine(_folder, "themes.json");
        if (themes is not null && File.Exists(themes)) Table = FontThemeTable.Parse(File.ReadAllText(themes));
        else
        {
            if (_folder is not null) Log.Warning($"[FontLibrary] No themes.json in '{_folder}'; system fonts are used.");
            Table = FontThemeTable.Empty;
        }
    }

    public FontThemeTable Table { get; }

    /// <summary>The nearest assets/fonts folder beside the program or above it, then under the working folder; null when none.</summary>
    public static string? LocateFolder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", "fonts");
                if (File.Exists(Path.Combine(candidate, "themes.json"))) return candidate;
            }
        }
        return null;
    }

    /// <summary>The faces a font tries in order; never empty.</summary>
    internal IReadOnlyList<FaceChoice> Chain(TextFont font)
    {
        if (_chains.TryGetValue(font, out var chain)) return chain;
        var list = new List<FaceChoice>();
        foreach (var face in Table.FacesOf(font.Theme))
        {
            var file = font.Bold ? face.Bold ?? face.Regular : face.Regular;
            if (Load(file) is { } typeface) list.Add(new FaceChoice(typeface, font.Bold && face.Bold is null));
        }
        // Without a font table the key names a system family ("DejaVu Sans"), or the system default.
        if (list.Count == 0) list.Add(new FaceChoice(_resolver.Resolve(font.Bold ? font.Theme + ":bold" : font.Theme), false));
        _chains[font] = list;
        return list;
    }

    /// <summary>A system face for a character no theme face has; null when the system has none either.</summary>
    internal FaceChoice? SystemFace(int codePoint, bool bold)
    {
        if (_system.TryGetValue((codePoint, bold), out var known)) return known;
        var typeface = SKFontManager.Default.MatchCharacter(null, bold ? SKFontStyle.Bold : SKFontStyle.Normal, null, codePoint);
        var choice = typeface is null ? null : new FaceChoice(typeface, false);
        if (choice is not null && !choice.Covers(codePoint)) choice = null;
        _system[(codePoint, bold)] = choice;
        return choice;
    }

    private SKTypeface? Load(string file)
    {
        if (_files.TryGetValue(file, out var t)) return t;
        var path = Path.GetFullPath(Path.Combine(_folder ?? "", file));
        if (_folder is null || !path.StartsWith(_folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) t = null;
        else t = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (t is null) Log.Error($"[FontLibrary] Font file '{file}' is missing or unreadable; its face is skipped.");
        _files[file] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _files.Values) t?.Dispose();
        _files.Clear();
        foreach (var c in _system.Values) c?.Typeface.Dispose();
        _system.Clear();
        _chains.Clear();
        _resolver.Dispose();
    }
}
