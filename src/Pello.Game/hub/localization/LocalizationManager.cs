using System.Globalization;
using Pello.Platform.Logging;

/// <summary>
/// Texts by key in the current language. This holds the language table and answers lookups; loading tables and fonts
/// from the assets comes with the hub's localization.
/// </summary>
/// <remarks>Main thread.</remarks>
public class LocalizationManager
{
    private static LocalizationManager? _instance;
    private readonly Dictionary<Language, LocalizationData> _table = new();

    /// <summary>The one manager, created on first use.</summary>
    public static LocalizationManager Instance => _instance ??= new LocalizationManager();

    /// <summary>The language currently loaded; its member name is the language code.</summary>
    public Language currentLanguage = Language.en;

    /// <summary>Raised after a language's texts have been loaded.</summary>
    public event Action? OnLanguageChanged;

    private FontTheme? _fontTheme;

    /// <summary>The current language's font theme; none until the first language has loaded.</summary>
    public FontTheme? GetCurrentFontTheme() => _fontTheme;

    /// <summary>Makes a loaded theme current; a theme that failed to load (null) leaves the previous one.</summary>
    public void SetCurrentFontTheme(FontTheme? theme)
    {
        if (theme is null)
        {
            PPLogger.Error(string.Format(CultureInfo.InvariantCulture, "Failed to load FontTheme for language: {0}", currentLanguage));
            return;
        }
        _fontTheme = theme;
    }

    /// <summary>Applies the current theme to every text of the loaded scenes, active or not.</summary>
    public void UpdateAllTextComponentsWithTheme()
    {
        if (_fontTheme is null || Pello.Platform.Core.Engine.Current is not { } engine) return;
        foreach (Pello.Platform.UI.Text text in engine.FindObjectsByType<Pello.Platform.UI.Text>(includeInactive: true))
            _fontTheme.ApplyToText(text);
    }

    /// <summary>Replaces the language table.</summary>
    public void SetLanguageTable(IEnumerable<LocalizationData> languages)
    {
        _table.Clear();
        foreach (LocalizationData data in languages) _table[data.language] = data;
    }

    public bool HasLanguage(Language language) => _table.ContainsKey(language);

    /// <summary>Makes a language of the table current.</summary>
    public void SetCurrentLanguage(Language language)
    {
        currentLanguage = language;
        OnLanguageChanged?.Invoke();
    }

    /// <summary>
    /// The device culture's language: "zh-CN", "zh-TW" and "pt-BR" by their full name, any other by the part before "-"
    /// (case ignored); English unless the table holds that language.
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
            foreach (Language language in Enum.GetValues<Language>())
            {
                if (string.Equals(language.ToString(), code, StringComparison.OrdinalIgnoreCase))
                    return HasLanguage(language) ? language : Language.en;
            }
            return Language.en;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error getting default language: " + e.Message);
            return Language.en;
        }
    }

    /// <summary>The key's text in the current language; "Not Found" with a warning for an empty or unknown key.</summary>
    public string GetLocalizedValue(string? key)
    {
        if (TryGetLocalizedValue(key, out string value)) return value;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Missing localization key: {0} for language: {1}", key, currentLanguage));
        return "Not Found";
    }

    public bool TryGetLocalizedValue(string? key, out string value)
    {
        value = string.Empty;
        if (string.IsNullOrEmpty(key) || !_table.TryGetValue(currentLanguage, out LocalizationData? data)) return false;
        if (!data.entries.TryGetValue(key, out string? text)) return false;
        value = text;
        return true;
    }

    /// <summary>The fallback font handed over at start-up.</summary>
    public string? FallbackFont { get; private set; }

    /// <summary>
    /// Stores the language table and the fallback font and loads the profile's language (or the device's); true when
    /// that worked, false after an exception.
    /// </summary>
    public Task<bool> Initialize(IEnumerable<LocalizationData> languages, string? fallbackFont)
    {
        try
        {
            SetLanguageTable(languages);
            FallbackFont = fallbackFont;
            Language wanted = Pello.App.m_PlayerProfile?._GameLanguage ?? Language.undefined;
            if (wanted == Language.undefined || !HasLanguage(wanted)) wanted = GetDefaultDeviceLanguage();
            return ChangeLanguageAsync(wanted, firstLoad: true, null);
        }
        catch (Exception e)
        {
            PPLogger.Error("[LocalizationManager] Initialization failed: " + e.Message);
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// Loads a language of the table, falling back to English when it is missing; announces the change with
    /// "OnUpdateLocale" and <see cref="OnLanguageChanged"/>. True when the asked language was loaded.
    /// </summary>
    public Task<bool> ChangeLanguageAsync(Language language, bool firstLoad, Action<bool>? onComplete)
    {
        _ = firstLoad;
        bool found = HasLanguage(language);
        SetCurrentLanguage(found ? language : Language.en);
        PP.EventManager.Publish("OnUpdateLocale", currentLanguage.ToString());
        onComplete?.Invoke(found);
        return Task.FromResult(found);
    }

    /// <summary>Forgets the table and the current language (tests; a fresh run).</summary>
    internal static void ResetForTests() => _instance = null;
}
