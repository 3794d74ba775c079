namespace Pello;

/// <summary>The built-in English texts of the ads, review and reward screens, used while the language tables are not loaded.</summary>
public static class ServiceTexts
{
    private static readonly Dictionary<string, string> English = new()
    {
        ["no_ads_available_title"] = "No videos right now",
        ["no_ads_available_desc"] = "There is no video to watch at the moment. Please try again a little later.",
        ["generic_okay"] = "Okay",
        ["ad_reward_in"] = "Reward in {0}",
        ["ad_reward_earned"] = "Reward earned!",
        ["ad_sponsored"] = "A little break",
        ["ad_tagline"] = "Grow a cozy garden with Pello",
        ["wheel_booster_desc"] = "Double every wheel prize for {0} minutes!",
        ["generic_claim_booster"] = "Claim",
    };

    /// <summary>The key's text in the current language, else the built-in English text, else the key.</summary>
    public static string Get(string key) =>
        LocalizationManager.Instance.TryGetLocalizedValue(key, out string text) ? text
        : English.TryGetValue(key, out string? english) ? english : StartupTexts.Get(key);
}
