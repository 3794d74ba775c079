namespace Pello;

/// <summary>The ads feature: the ad manager's statics join the test reset; in debug builds the developer menu's
/// Ads entry opens the local SDK's mediation debugger.</summary>
public static class AdsFeature
{
    public const string AdsCaptionKey = "dev_menu_ads";

    public static void Register(FeatureRegistration registration)
    {
        registration.Statics(Services.Ads.AdManager.ResetForTests)
            .Template(RVInterstitialTemplate.Key, RVInterstitialTemplate.Build);
#if DEBUG
        // Registration runs for every composition; the entry goes in once.
        if (!DeveloperMenu.Entries.Any(e => e.CaptionKey == AdsCaptionKey))
            DeveloperMenu.Add(new DeveloperMenu.Entry(AdsCaptionKey, Services.Ads.AdManager.ShowMediationDebugger));
#endif
    }
}
