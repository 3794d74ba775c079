namespace Pello;

/// <summary>The end of every game: the level-complete screen and the gift box reveal.</summary>
public static class GameFlowFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(LevelCompleteTemplate.Key, LevelCompleteTemplate.Build)
        .Template(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build)
        .Template(StreakPopupTemplate.Key, StreakPopupTemplate.Build)
        .Template(WheelBonusTemplate.Key, WheelBonusTemplate.Build);
}
