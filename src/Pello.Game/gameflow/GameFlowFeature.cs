namespace Pello;

/// <summary>The end of every game: the level-complete screen, the gift box, the other reveals, the rate-us popup and the daily gift.</summary>
public static class GameFlowFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(LevelCompleteTemplate.Key, LevelCompleteTemplate.Build)
        .Template(GotItemGiftboxTemplate.Key, GotItemGiftboxTemplate.Build)
        .Template(RevealTemplates.ItemKey, RevealTemplates.BuildItem)
        .Template(RevealTemplates.MultiItemKey, RevealTemplates.BuildMultiItem)
        .Template(RevealTemplates.SongKey, RevealTemplates.BuildSong)
        .Template(RevealTemplates.ThemeKey, RevealTemplates.BuildTheme)
        .Template(ReferenceHolder.RateUsTemplate, RateUsTemplate.Build)
        .Template(ShareWinningMomentTemplate.Key, ShareWinningMomentTemplate.Build)
        .Template(DailyGiftTemplate.Key, DailyGiftTemplate.Build)
        .Template(StreakPopupTemplate.Key, StreakPopupTemplate.Build)
        .Template(WheelBonusTemplate.Key, WheelBonusTemplate.Build);
}
