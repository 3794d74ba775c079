namespace Pello;

/// <summary>The hub feature: the menu scene the title screen hands over to.</summary>
public static class HubFeature
{
    public static void Register(FeatureRegistration registration) =>
        registration.Scene(Config.Scenes.menuScene, HubPlaceholderScene.Build)
            .Template(LanguagePickerTemplate.Key, LanguagePickerTemplate.Build);
}
