using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello.Platform.UI;

/// <summary>
/// Native sizes and slice borders of sprites for images: registered in code, or read once per key from an assets
/// folder (the size the SVG declares, the border from "border": [left, bottom, right, top] in a JSON file of the same
/// name beside it). Safe from any thread.
/// </summary>
public static class SpriteMetrics
{
    private static readonly ConcurrentDictionary<string, SpriteInfo?> Known = new(StringComparer.Ordinal);
    private static volatile string? _folder;

    /// <summary>Reads unregistered sprites from this assets folder; null reads nothing.</summary>
    public static void UseFolder(string? assetsFolder) => _folder = assetsFolder;

    /// <summary>The assets folder unregistered sprites are read from, or null.</summary>
    public static string? Folder => _folder;

    /// <summary>Sets a sprite's size and border in code (wins over the files).</summary>
    public static void Register(string key, Vector2 size, Vector4 border = default) => Known[key] = new SpriteInfo(size, border);

    /// <summary>The sprite's size and border, or null when unknown.</summary>
    public static SpriteInfo? Get(string? key)
    {
        if (key is null) return null;
        if (Known.TryGetValue(key, out var info)) return info;
        var folder = _folder;
        if (folder is null) return null;
        info = Read(folder, key);
        Known[key] = info;
        return info;
    }

    private static SpriteInfo? Read(string folder, string key)
    {
        try
        {
            var root = Path.GetFullPath(folder);
            var svgPath = Path.GetFullPath(Path.Combine(root, key + ".svg"));
            // A key never reaches outside the assets folder.
            if (!svgPath.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (!File.Exists(svgPath)) return null;
            var sprite = SpriteAssetLoader.Parse(key, File.ReadAllText(svgPath));
            if (sprite is null) return null;
            var border = Vector4.Zero;
            var jsonPath = Path.ChangeExtension(svgPath, ".json");
            if (File.Exists(jsonPath) && JsonLenient.TryParse(File.ReadAllText(jsonPath))?["border"] is JsonArray a && a.Count == 4)
                border = new Vector4(N(a[0]), N(a[1]), N(a[2]), N(a[3]));
            return new SpriteInfo(new Vector2(sprite.Width, sprite.Height), border);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Warning($"[SpriteMetrics] Could not read '{key}': {e.Message}");
            return null;
        }
    }

    private static float N(JsonNode? n) => n is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d) ? Math.Max(0f, (float)d) : 0f;
}
