using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using Pello.Platform.Text;

namespace Pello.Platform.UI;

/// <summary>
/// Points the UI at the game's assets once at start-up: sprite sizes and borders, the font theme table, the inline
/// sprite set, and the measurer texts are laid out with. Main thread, before the first frame.
/// </summary>
public static class UiSetup
{
    /// <summary>The inline sprite set: a JSON object whose "sprites" array holds sprite keys by index.</summary>
    public const string InlineSpritesFile = "art/ui/inline_sprites.json";

    private static readonly ITextMeasurer Headless = new MonospaceTextMeasurer();
    private static readonly object Gate = new();
    private static bool _configured;
    private static string? _root;
    private static ITextMeasurer? _measurer;

    /// <summary>
    /// Reads sprite metrics, font themes and the inline sprite set from <paramref name="assetsRoot"/> (null reads
    /// nothing) and lays texts out with <paramref name="measurer"/> (the renderer's; null keeps the monospace one).
    /// </summary>
    /// <remarks>Calling it again with the same folder and measurer changes nothing, so texts are not laid out again.</remarks>
    public static void Configure(string? assetsRoot, ITextMeasurer? measurer = null)
    {
        measurer ??= Headless;
        lock (Gate)
        {
            if (_configured && _root == assetsRoot && ReferenceEquals(_measurer, measurer)) return;
            (_configured, _root, _measurer) = (true, assetsRoot, measurer);
            SpriteMetrics.UseFolder(assetsRoot);
            TextServices.Measurer = measurer;
            TextServices.Themes = assetsRoot is null ? FontThemeTable.Empty : ReadThemes(Path.Combine(assetsRoot, "fonts", "themes.json"));
            TextServices.InlineSprites = assetsRoot is null ? [] : ReadSprites(Path.Combine(assetsRoot, InlineSpritesFile));
        }
    }

    private static FontThemeTable ReadThemes(string path)
    {
        var text = Read(path);
        return text is null ? FontThemeTable.Empty : FontThemeTable.Parse(text);
    }

    private static IReadOnlyList<string> ReadSprites(string path)
    {
        var text = Read(path);
        if (text is null) return [];
        if (JsonLenient.TryParseObject(text)?["sprites"] is not JsonArray array)
        {
            Log.Warning($"[UiSetup] {path} has no \"sprites\" array; inline sprites are not drawn.");
            return [];
        }
        return array.Select(n => JsonLenient.AsString(n)).ToList();
    }

    private static string? Read(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[UiSetup] Could not read {path}: {e.Message}");
            return null;
        }
    }
}
