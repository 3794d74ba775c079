/// <summary>The boot scene's holder of the language list and fallback font; the "Localization" start-up service.</summary>
/// <remarks>Main thread.</remarks>
public class LocalizationInitializer : SingletonComponent<LocalizationInitializer>
{
    public List<LocalizationData> localizationDataList = new();

    public string? bestSchoolFont;

    /// <summary>
    /// Hands the list and font to the localization manager, then loads the starting language: the title screen shows
    /// texts before the hub loads the player's language. A language that fails to load leaves English, not a failed start.
    /// </summary>
    public async Task<bool> Initialize()
    {
        LocalizationManager manager = LocalizationManager.Instance;
        bool ready = await manager.Initialize(localizationDataList, bestSchoolFont);
        await manager.ChangeLanguageAsync(manager.GetCurrentLanguage(), firstLoad: true, null);
        return ready;
    }

    public List<LocalizationData> GetLocalizationData() => localizationDataList;

    public string? GetBestSchoolFont() => bestSchoolFont;
}
