using Pello.Platform.Text;

namespace Pello.Platform.UI;

/// <summary>
/// What every <see cref="Text"/> lays out and draws with: the measurer (the back end's, so layout matches the pixels;
/// a monospace one headless), the font themes and material presets, the language whose theme texts use by default,
/// and the one sprite set inline &lt;sprite=N&gt; tags draw from. Set once at start-up, before texts draw; main thread.
/// </summary>
public static class TextServices
{
    private static ITextMeasurer _measurer = new MonospaceTextMeasurer();
    private static FontThemeTable _themes = FontThemeTable.Empty;
    private static string _language = "en";
    private static IReadOnlyList<string> _sprites = [];

    /// <summary>Bumped whenever a setting changes, so texts lay themselves out again.</summary>
    internal static int Version { get; private set; }

    /// <summary>The measurer texts are shaped with.</summary>
    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set { _measurer = value ?? new MonospaceTextMeasurer(); Version++; }
    }

    /// <summary>Font themes and material presets (assets/fonts/themes.json).</summary>
    public static FontThemeTable Themes
    {
        get => _themes;
        set { _themes = value ?? FontThemeTable.Empty; Version++; }
    }

    /// <summary>The theme (a language code) of texts that name none.</summary>
    public static string Language
    {
        get => _language;
        set { if (!string.IsNullOrEmpty(value) && value != _language) { _language = value; Version++; } }
    }

    /// <summary>Sprite keys of the inline sprite set, by index.</summary>
    public static IReadOnlyList<string> InlineSprites
    {
        get => _sprites;
        set { _sprites = value ?? []; Version++; }
    }

    /// <summary>Texts laid out so far, over all texts: an unchanged text on screen does not add to it.</summary>
    public static long Layouts { get; internal set; }

    /// <summary>The sprite key of an inline sprite, or null when the set has no such index.</summary>
    public static string? SpriteKey(int index) => index >= 0 && index < _sprites.Count ? _sprites[index] : null;

    /// <summary>Width over height of an inline sprite (from its metrics), 1 when unknown.</summary>
    public static float SpriteAspect(int index) =>
        SpriteMetrics.Get(SpriteKey(index)) is { Size: { X: > 0, Y: > 0 } s } ? s.X / s.Y : 1f;

    /// <summary>Back to the headless defaults (tests).</summary>
    public static void Reset()
    {
        _measurer = new MonospaceTextMeasurer();
        _themes = FontThemeTable.Empty;
        _language = "en";
        _sprites = [];
        Version++;
    }
}
