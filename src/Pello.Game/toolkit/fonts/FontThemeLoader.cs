using Pello.Platform.Assets;
using Pello.Platform.Json;
using Pello.Platform.Text;
using Pello.Platform.UI;

/// <summary>
/// Loads a language's font theme from "KEY.json": the font (a theme of the text system) and the name of the material
/// preset each text style switches to, e.g. {"font": "th", "materials": {"default": "default", "maroon": "maroon"}}.
/// A file without a font fails the load.
/// </summary>
/// <remarks>Runs on a worker thread; reads only the text system's theme table, which is fixed once start-up set it.</remarks>
public sealed class FontThemeLoader : IAssetLoader<FontTheme>
{
    public FontTheme Load(AssetRequest request)
    {
        string path = request.RequireFile(".json");
        var root = JsonLenient.TryParseObject(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} is not a JSON object");
        string font = root.GetString("font");
        if (font.Length == 0) throw new InvalidDataException($"{path} names no font");
        var materials = root.GetObject("materials");
        return new FontTheme
        {
            fontAsset = font,
            materials = new FontMaterialSet
            {
                defaultMaterial = Preset(materials.GetString("default")),
                maroonMaterial = Preset(materials.GetString("maroon")),
                whiteMaterial = Preset(materials.GetString("white")),
                whiteDilateMaterial = Preset(materials.GetString("whiteDilate")),
            },
        };
    }

    private static TextMaterial? Preset(string name)
    {
        if (name.Length == 0) return null;
        TextMaterial preset = TextServices.Themes.Material(name);
        // Without the theme table (or with a preset it lacks) the name still carries the style.
        return string.Equals(preset.Name, name, StringComparison.OrdinalIgnoreCase) ? preset : new TextMaterial(name);
    }
}
