using Pello;

namespace WordConnect;

/// <summary>Word connect's templates: the game the word scene hosts and its more-hints popup.</summary>
public static class WordConnectFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(WordConnectTemplate.Key, WordConnectTemplate.Build)
        .Template(MoreHintsPopup.Key, MoreHintsPopup.Build);
}
