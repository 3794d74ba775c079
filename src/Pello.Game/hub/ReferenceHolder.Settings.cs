namespace Pello;

// The settings panel and the screens it opens.
public partial class ReferenceHolder
{
    public AssetReference? _Settings = new(SettingsPanelTemplate.Key);
    public AssetReference? _SupportPopup;
    public AssetReference? _MusicProducersCreditPopup;

    /// <summary>Opens the settings panel over the hub.</summary>
    public void OpenSettings() => OpenPopupByTemplate(_Settings, true, DefaultFade, DefaultScaler, null, false);

    /// <summary>The rate-us prompt; until it is built the player hears that it is on its way.</summary>
    public void OpenRateUs() =>
        OpenGenericPopup(ComingSoonGame.TitleKey, ComingSoonGame.DescriptionKey, "generic_okay", "rate_us", null, false);
}
