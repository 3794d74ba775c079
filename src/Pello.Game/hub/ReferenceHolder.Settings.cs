namespace Pello;

// The settings panel and the screens it opens.
public partial class ReferenceHolder
{
    public AssetReference? _Settings = new(SettingsPanelTemplate.Key);
    public AssetReference? _SupportPopup;
    public AssetReference? _MusicProducersCreditPopup = new(MusicCreditsTemplate.Key);

    /// <summary>Opens the settings panel over the hub.</summary>
    public void OpenSettings() => OpenPopupByTemplate(_Settings, true, DefaultFade, DefaultScaler, null, false);
}
