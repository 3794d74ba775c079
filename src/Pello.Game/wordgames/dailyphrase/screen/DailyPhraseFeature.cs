namespace Pello;

/// <summary>The daily phrase's templates: the game's panel and its guide.</summary>
public static class DailyPhraseFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(DailyPhrasePanelTemplate.Key, DailyPhrasePanelTemplate.Build)
        .Template(PhraseGuideTemplate.Key, PhraseGuideTemplate.Build);
}
