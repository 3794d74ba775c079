using Pello;

namespace WordConnect;

/// <summary>Word connect's templates: the game the word scene hosts, its more-hints and extra-words popups and the dictionary screen.</summary>
public static class WordConnectFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(WordConnectTemplate.Key, WordConnectTemplate.Build)
        .Template(MoreHintsPopup.Key, MoreHintsPopup.Build)
        .Template(ExtraWordsUI.Key, ExtraWordsUI.Build)
        .Template(DictionaryTemplate.Key, DictionaryTemplate.Build);
}
