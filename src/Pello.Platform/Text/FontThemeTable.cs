using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;

namespace Pello.Platform.Text;

/// <summary>
/// The font themes of assets/fonts/themes.json: named faces, for each language the faces tried in order (then the
/// shared fallback faces), and the material presets. Unknown themes use the first theme. Read-only once built;
/// any thread.
/// </summary>
public sealed class FontThemeTable
{
    private readonly Dictionary<string, FontFace> _faces;
    private readonly Dictionary<string, IReadOnlyList<FontFace>> _themes;
    private readonly Dictionary<string, TextMaterial> _materials;

    private FontThemeTable(Dictionary<string, FontFace> faces, Dictionary<string, IReadOnlyList<FontFace>> themes,
        Dictionary<string, TextMaterial> materials, string? firstTheme)
    {
        _faces = faces;
        _themes = themes;
        _materials = materials;
        DefaultTheme = firstTheme ?? "";
    }

    /// <summary>The theme used for keys the table does not know.</summary>
    public string DefaultTheme { get; }

    public IReadOnlyCollection<string> Themes => _themes.Keys;

    public IReadOnlyCollection<FontFace> Faces => _faces.Values;

    /// <summary>An empty table (the back end then falls back to system fonts).</summary>
    public static FontThemeTable Empty { get; } = new(new(), new(), new(), null);

    /// <summary>Reads the table; a malformed file or entry is logged and left out, never thrown.</summary>
    public static FontThemeTable Parse(string? json)
    {
        var root = JsonLenient.TryParseObject(json);
        if (root is null)
        {
            Log.Error("[FontThemeTable] The font theme table is not a JSON object; system fonts are used.");
            return Empty;
        }
        var faces = new Dictionary<string, FontFace>(StringComparer.Ordinal);
        foreach (var (name, node) in root.GetObject("faces") ?? new JsonObject())
        {
            var regular = node.GetString("regular");
            if (regular.Length == 0) { Log.Warning($"[FontThemeTable] Face '{name}' has no regular file; left out."); continue; }
            var bold = node.GetString("bold");
            faces[name] = new FontFace(name, regular, bold.Length > 0 ? bold : null);
        }
        var fallback = Names(root.GetArray("fallback"));
        var themes = new Dictionary<string, IReadOnlyList<FontFace>>(StringComparer.Ordinal);
        string? first = null;
        foreach (var (code, node) in root.GetObject("themes") ?? new JsonObject())
        {
            var chain = Names(node.GetArray("faces")).Concat(fallback).Distinct()
                .Select(n => faces.GetValueOrDefault(n)).OfType<FontFace>().ToList();
            if (chain.Count == 0) { Log.Warning($"[FontThemeTable] Theme '{code}' names no known face; left out."); continue; }
            themes[code] = chain;
            first ??= code;
        }
        var materials = new Dictionary<string, TextMaterial>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, node) in root.GetObject("materials") ?? new JsonObject())
        {
            materials[name] = new TextMaterial(name,
                ColorOf(node.GetString("outline")), Math.Max(0, node.GetFloat("outlineWidth")),
                ColorOf(node.GetString("glow")), Math.Max(0, node.GetFloat("glowWidth")));
        }
        return new FontThemeTable(faces, themes, materials, first);
    }

    /// <summary>The faces of a theme in the order characters try them; empty only for an empty table.</summary>
    public IReadOnlyList<FontFace> FacesOf(string theme) =>
        _themes.TryGetValue(theme, out var chain) ? chain : _themes.GetValueOrDefault(DefaultTheme) ?? [];

    /// <summary>A material preset by name; <see cref="TextMaterial.Default"/> when there is none by that name.</summary>
    public TextMaterial Material(string? name) =>
        name is not null && _materials.TryGetValue(name, out var m) ? m : _materials.GetValueOrDefault("default") ?? TextMaterial.Default;

    private static List<string> Names(JsonArray? array) =>
        array?.Select(n => JsonLenient.AsString(n)).Where(s => s.Length > 0).ToList() ?? [];

    private static Rendering.Color? ColorOf(string hex) => hex.Length > 0 ? Rendering.Color.FromHex(hex) : null;
}
