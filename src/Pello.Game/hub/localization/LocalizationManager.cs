using System.Globalization;
using Pello.Platform.Logging;

/// <summary>
/// Texts by key in the player's language. It knows the language list (each language's table and font theme, loaded
/// by key), holds the current language's table, answers lookups, switches language behind the loading overlay with a
/// fall-back to English, restyles every text with the language's font theme and announces the change.
/// </summary>
/// <remarks>Main thread. One language change at a time.</remarks>
public partial class LocalizationManager
{
    private const int ExpectedEntries = 2274;
    private const string Prefix = "[Localization]:";

    private static LocalizationManager? _instance;

    /// <summary>The one manager, made on first use; it lives for the whole run.</summary>
    public static LocalizationManager Instance => _instance ??= new LocalizationManager();

    /// <summary>The language list given by <see cref="Initialize"/>; empty before.</summary>
    public List<LocalizationData> localizationDataList = new();

    /// <summary>The fallback font given by <see cref="Initialize"/>.</summary>
    public string? _BestSchoolFont;

    public Language currentLanguage = Language.en;

    /// <summary>The current table; every load that succeeds replaces it with a new map.</summary>
    public Dictionary<string, string> localizedText = new(ExpectedEntries, StringComparer.Ordinal);

    /// <summary>The theme of the last language whose theme loaded; none before.</summary>
    public FontTheme? currentFontTheme;

    /// <summary>A language's table has loaded at least once; texts on components wait for it.</summary>
    public bool HasTable => localizedText.Count > 0;

    /// <summary>Raised after every language load.</summary>
    public event Action? OnLanguageChanged;

    /// <summary>Stores the list and the fallback font and chooses the starting language; no table is loaded here.</summary>
    public Task<bool> Initialize(IEnumerable<LocalizationData> languages, string? fallbackFont)
    {
        localizationDataList = languages?.ToList() ?? new List<LocalizationData>();
        _BestSchoolFont = fallbackFont;
        SetLanguage();
        return Task.FromResult(true);
    }

    /// <summary>The starting language: the profile's; en without a profile, and en written into a profile that has none.</summary>
    public void SetLanguage()
    {
        PlayerProfile? profile = Pello.App.m_PlayerProfile;
        if (profile is null) currentLanguage = Language.en;
        else if (profile._GameLanguage == Language.undefined) SetDefaultLanguage();
        else currentLanguage = profile._GameLanguage;
    }

    public void SetDefaultLanguage()
    {
        currentLanguage = Language.en;
        if (Pello.App.m_PlayerProfile is { } profile) profile._GameLanguage = Language.en;
    }

    /// <summary>The key's text in the current language; "Not Found" (reported) for an empty or unknown key.</summary>
    public string GetLocalizedValue(string? key)
    {
        if (TryGetLocalizedValue(key, out string value)) return value;
        ReportMissing(key);
        return "Not Found";
    }

    /// <summary>
    /// The key's text with {0}, {1}, ... filled from the texts; "Not found" (reported) for an empty or unknown key. A text
    /// whose placeholders the given texts cannot fill is shown as it stands.
    /// </summary>
    public string GetLocalizedValue(string? key, params IReadOnlyList<string?> parameters)
    {
        if (!TryGetLocalizedValue(key, out string value))
        {
            ReportMissing(key);
            return "Not found";
        }
        if (parameters is null || parameters.Count == 0) return value;
        try { return string.Format(CultureInfo.CurrentCulture, value, parameters.Cast<object?>().ToArray()); }
        catch (FormatException)
        {
            PPLogger.Error("[LocalizationManager] The text of " + key + " has placeholders its texts do not fill");
            return value;
        }
    }

    /// <summary>The key's text when the current table holds it; no report otherwise.</summary>
    public bool TryGetLocalizedValue(string? key, out string value)
    {
        value = string.Empty;
        if (string.IsNullOrEmpty(key) || !localizedText.TryGetValue(key, out string? text)) return false;
        value = text;
        return true;
    }

    public Language GetCurrentLanguage() => currentLanguage;

    public FontTheme? GetCurrentFontTheme() => currentFontTheme;

    public Language GetDefaultLanguage() => Language.en;

    /// <summary>The codes of the language list in its order, undefined left out.</summary>
    public List<string> GetLanguageKeys() =>
        localizationDataList.Where(d => d is not null && d.language != Language.undefined).Select(d => d.language.ToString()).ToList();

    /// <summary>
    /// The device culture's language: "zh-CN", "zh-TW" and "pt-BR" by their full name, any other by the part before "-"
    /// (case ignored); en unless the language list has it.
    /// </summary>
    public Language GetDefaultDeviceLanguage()
    {
        try
        {
            string name = CultureInfo.CurrentCulture.Name;
            string code = name switch
            {
                "zh-CN" => nameof(Language.zh_CN),
                "zh-TW" => nameof(Language.zh_TW),
                "pt-BR" => nameof(Language.pt_BR),
                _ => name.Split('-')[0],
            };
            if (Enum.TryParse(code, ignoreCase: true, out Language language) && Enum.IsDefined(language) && !int.TryParse(code, out _)
                && localizationDataList.Any(d => d.language == language))
            {
                PPLogger.Debug(Prefix + "mapped language: " + language);
                return language;
            }
            PPLogger.Debug(Prefix + "defaulting to language: en");
            return Language.en;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error getting default language: " + e.Message);
            return Language.en;
        }
    }

    private void ReportMissing(string? key)
    {
        string message = string.Format(CultureInfo.InvariantCulture, "Missing localization key: {0} for language: {1}", key, currentLanguage);
        Pello.CrashReporting.Reporter?.Log(message);
        Log.Warning(message);
    }

    /// <summary>Forgets the list, the table and the language (tests; a fresh run).</summary>
    internal static void ResetForTests() => _instance = null;
}
