namespace Pello;

/// <summary>The daily phrase's templates: the game's panel, its guide and the dictionary's phrase mode.</summary>
public static class DailyPhraseFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(DailyPhrasePanelTemplate.Key, DailyPhrasePanelTemplate.Build)
        .Template(PhraseGuideTemplate.Key, PhraseGuideTemplate.Build)
        .Template(PhraseDictionaryTemplate.Key, PhraseDictionaryTemplate.Build);
}
