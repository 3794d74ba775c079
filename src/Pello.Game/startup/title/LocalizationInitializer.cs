/// <summary>The boot scene's holder of the language table and fallback font; the "Localization" start-up service.</summary>
/// <remarks>Main thread.</remarks>
public class LocalizationInitializer : SingletonComponent<LocalizationInitializer>
{
    public List<LocalizationData> localizationDataList = new();

    public string? bestSchoolFont;

    /// <summary>Hands the table and font to the localization manager; an exception faults the task.</summary>
    public async Task<bool> Initialize() => await LocalizationManager.Instance.Initialize(localizationDataList, bestSchoolFont);

    public List<LocalizationData> GetLocalizationData() => localizationDataList;

    public string? GetBestSchoolFont() => bestSchoolFont;
}
