namespace Pello;

/// <summary>
/// The games not in this build yet, as the shared places see them: "soon" cards in the selector, the counters a
/// win of theirs adds to and how long their ending plays before the post-game steps. Each moves into its own feature's registration when the game is built.
/// </summary>
public static class PlannedGames
{
    public static void Register(FeatureRegistration registration)
    {
    }

    private static SelectorCard Soon(Enums.GameCategories category, int order, string name, string picture, string titleKey, string game,
        string soonKey = "generic_soon") => new(category, order, name, picture, titleKey) { SoonGame = game, SoonKey = soonKey };
}
