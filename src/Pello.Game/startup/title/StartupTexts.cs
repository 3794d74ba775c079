/// <summary>
/// The texts of the start-up screens, in English, until the localization tables are loaded from the assets.
/// </summary>
public static class StartupTexts
{
    public const string LoadingKey = "loading";
    public const string PrePromptTitleKey = "notification_preprompt_title";
    public const string PrePromptBodyKey = "notification_preprompt_desc";
    public const string OkKey = "ok";

    public static LocalizationData English() => new(Language.en, new Dictionary<string, string>
    {
        ["generic_loading"] = "Loading",
        [LoadingKey] = "Loading",
        [PrePromptTitleKey] = "Never miss a gift",
        [PrePromptBodyKey] = "Pello can tell you when your daily gift is ready. Allow notifications on the next step?",
        [OkKey] = "OK",
        ["update"] = "Update",
        ["hub_shop"] = "Shop",
        ["hub_closet"] = "Closet",
        ["hub_play"] = "Play",
        ["hub_music"] = "Music",
        ["hub_decorate"] = "Decorate",
        ["title_forced_upsell"] = "A new version is here",
        ["desc_forced_upsell"] = "Update Pello to get the newest things.",
        ["forced_update_title"] = "Time to update",
        ["forced_update_desc"] = "This version of Pello is too old to play. Please update it.",
    });

    /// <summary>The key's text in the current language, or the English text while the tables are not loaded.</summary>
    public static string Get(string key) =>
        LocalizationManager.Instance.TryGetLocalizedValue(key, out string text) ? text
        : English().entries.TryGetValue(key, out string? english) ? english : key;
}
