/// <summary>One entry of the language list: the language, the key of its table and the key of its font theme.</summary>
/// <remarks>Content data; keys are asset keys (paths under assets/ without extension).</remarks>
public class LocalizationData
{
    public Language language;

    /// <summary>The language's table, a text asset; empty for none.</summary>
    public string csvFile = string.Empty;

    /// <summary>The language's <see cref="FontTheme"/>; empty for none.</summary>
    public string fontThemeAsset = string.Empty;

    public LocalizationData() { }

    public LocalizationData(Language language, string? csvFile = null, string? fontThemeAsset = null)
    {
        this.language = language;
        this.csvFile = csvFile ?? TableKey(language);
        this.fontThemeAsset = fontThemeAsset ?? FontThemeKey(language);
    }

    /// <summary>Where the shipped table of a language lives.</summary>
    public static string TableKey(Language language) => "localization/" + language;

    /// <summary>Where the shipped font theme of a language lives.</summary>
    public static string FontThemeKey(Language language) => "fonts/themes/" + language;

    /// <summary>The shipped language list: every language, in the order of its codes.</summary>
    public static List<LocalizationData> Shipped() =>
        Enum.GetValues<Language>().Where(l => l != Language.undefined).Select(l => new LocalizationData(l)).ToList();
}
