using System.Globalization;
using Pello.Platform.Assets;
using Pello.Platform.Logging;
using Pello.Platform.UI;

// Changing the language: loading a language's table and theme, the fall-back to English and restyling the texts.
public partial class LocalizationManager
{
    /// <summary>
    /// Switches to a language (behind the loading overlay unless <paramref name="firstLoad"/>), announces it with
    /// "OnUpdateLocale" and calls <paramref name="onComplete"/> once on every path. True when the language loaded;
    /// false when English was loaded instead (its entry or its table missing).
    /// </summary>
    public async Task<bool> ChangeLanguageAsync(Language language, bool firstLoad, Action? onComplete)
    {
        if (!firstLoad) Pello.LoadingUIManager.Open("generic_loading");
        // Lookups made while loading still read the old table.
        currentLanguage = language;
        bool completed = false;
        try
        {
            await LoadLanguageAssetsAsync(language);
            PP.EventManager.Publish("OnUpdateLocale", language.ToString());
            completed = true;
            onComplete?.Invoke();
            if (!firstLoad) Pello.LoadingUIManager.Close();
            return true;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error changing language: " + e.Message);
            // A callback that threw has had its one call.
            await RevertToEnglishAsync(completed ? null : onComplete);
            if (!firstLoad) Pello.LoadingUIManager.Close();
            return false;
        }
    }

    /// <summary>Loads English; true unless even that failed. <paramref name="onComplete"/> runs either way.</summary>
    public async Task<bool> RevertToEnglishAsync(Action? onComplete)
    {
        PPLogger.Debug(Prefix + "Reverting to English as the default language.");
        currentLanguage = Language.en;
        try
        {
            await LoadLanguageAssetsAsync(Language.en);
            PP.EventManager.Publish("OnUpdateLocale", nameof(Language.en));
            onComplete?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            PPLogger.Error("Failed to revert to English: " + e.Message);
            onComplete?.Invoke();
            return false;
        }
    }

    /// <summary>Applies the current theme to every text of the loaded scenes, inactive ones included.</summary>
    public void UpdateAllTextComponentsWithTheme()
    {
        if (currentFontTheme is not { } theme) return;
        // Texts that name no font of their own draw in the language's.
        if (theme.fontAsset is { } font) TextServices.Language = font;
        if (Pello.Platform.Core.Engine.Current is not { } engine) return;
        foreach (Text text in engine.FindObjectsByType<Text>(includeInactive: true)) theme.ApplyToText(text);
    }

    private async Task LoadLanguageAssetsAsync(Language language)
    {
        LocalizationData data = localizationDataList.FirstOrDefault(d => d is not null && d.language == language)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "No localization data found for language: {0}", language));
        AssetStore? store = Pello.ServiceRoot.Current.Assets;
        if (store is null && (IsKey(data.fontThemeAsset) || IsKey(data.csvFile)))
            throw new InvalidOperationException("no asset store is connected");
        // Both loads start before either is awaited.
        AssetHandle<FontTheme>? theme = IsKey(data.fontThemeAsset) ? store!.LoadAsync<FontTheme>(data.fontThemeAsset) : null;
        AssetHandle<string>? table = IsKey(data.csvFile) ? store!.LoadTextAsync(data.csvFile) : null;
        if (theme is not null) ThemeLoaded(language, await theme);
        if (table is not null) TableLoaded(language, data.csvFile, table, await table);
        UpdateAllTextComponentsWithTheme();
        OnLanguageChanged?.Invoke();
    }

    private void ThemeLoaded(Language language, FontTheme? theme)
    {
        // Themes stay loaded for the run: switching back must not load them again.
        if (theme is null) PPLogger.Error(string.Format(CultureInfo.InvariantCulture, "Failed to load FontTheme for language: {0}", language));
        else currentFontTheme = theme;
    }

    private void TableLoaded(Language language, string key, AssetHandle<string> handle, string? text)
    {
        handle.Release();
        // Keeping the old table would show one language under another's name: the change fails instead.
        if (text is null)
        {
            string message = string.Format(CultureInfo.InvariantCulture, "Failed to load CSV file for language: {0}", language);
            PPLogger.Error(message);
            throw new InvalidOperationException(message);
        }
        if (text.Length == 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "[Localization] The table \"{0}\" for language {1} is empty; the texts stay as they were.", key, language));
            return;
        }
        localizedText = LocalizationTableReader.Read(text, ExpectedEntries, key);
        PPLogger.Debug(Prefix + "Language initialized");
    }

    private static bool IsKey(string? key) => !string.IsNullOrWhiteSpace(key);
}
