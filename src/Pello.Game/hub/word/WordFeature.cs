namespace Pello;

/// <summary>The word scene "Word" that the word games run in, and its settings popup.</summary>
public static class WordFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Scene(Config.Scenes.wordScene, WordSceneBuilder.Build)
        .Template(WordSettingsTemplate.Key, WordSettingsTemplate.Build);
}
