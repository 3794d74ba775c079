using Pello;

namespace WGK.WordSearch;

/// <summary>Word search's templates: the game (made in the word scene) and its learn-more popup.</summary>
public static class WordSearchFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(WordSearchTemplate.Key, WordSearchTemplate.Build)
        .Template(LearnMoreTemplate.Key, LearnMoreTemplate.Build);
}
