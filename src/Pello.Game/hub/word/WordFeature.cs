namespace Pello;

/// <summary>The word scene "Word" that the word games run in, its settings popup, and the popups the word games share.</summary>
public static class WordFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Scene(Config.Scenes.wordScene, WordSceneBuilder.Build)
        .Template(WordSettingsTemplate.Key, WordSettingsTemplate.Build)
        .Template(WordConnect.MoreHintsPopup.Key, WordConnect.MoreHintsPopup.Build)
        .Template(WordConnect.ExtraWordsUI.Key, WordConnect.ExtraWordsUI.Build);
}
