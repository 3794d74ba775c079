namespace Pello;

/// <summary>The end of every game: the level-complete screen, the gift box reveal and the daily gift.</summary>
public static class GameFlowFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(LevelCompleteTemplate.Key, LevelCompleteTemplate.Build)
        .Template(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build)
        .Template(DailyGiftTemplate.Key, DailyGiftTemplate.Build);
}
