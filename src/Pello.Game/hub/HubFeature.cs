/*
 * Ties the hub's scene names and template keys to the methods that build them. Register hands over
 * the builders without calling them, so no scene or template is made on these lines. The menu
 * scene comes from DecorationSceneBuilder, not from HubPlaceholderScene.
 */
namespace Pello;

/// <summary>The hub feature: the "Decoration" scene the title screen hands over to, the hub's interface templates and the cards of the games not built yet.</summary>
public static class HubFeature
{
    public static void Register(FeatureRegistration registration)
    {
        PlannedGames.Register(registration);
        // Each call returns the registration for the next one in the chain. Keys come from the
        // template classes' own constants, which other code uses too: AddressableReferenceHolder
        // names the update popup and the new player's details by them, so key and builder must
        // stay paired.
        registration
            .Scene(Config.Scenes.menuScene, DecorationSceneBuilder.Build)
            .Scene(StorySceneBuilder.Name, StorySceneBuilder.Build)
            .Template(ForcedUpdatePopupTemplate.Key, ForcedUpdatePopupTemplate.Build)
            .Template(LanguagePickerTemplate.Key, LanguagePickerTemplate.Build)
            .Template(GenericPopupTemplate.Key, GenericPopupTemplate.Build)
            .Template(GenericPopupTemplate.OverlayKey, GenericPopupTemplate.BuildOverlay)
            .Template(NotEnoughNotesTemplate.Key, NotEnoughNotesTemplate.Build)
            .Template(NewUserDetailsTemplate.Key, () => NewUserDetailsTemplate.Build())
            .Template(GameSelectorTemplate.Key, GameSelectorTemplate.Build)
            .Template(MapTutorialTemplate.Key, MapTutorialTemplate.Build)
            .Template(CloverTutorialTemplate.Key, CloverTutorialTemplate.Build)
            .Template(ShareDecorationMomentTemplate.Key, ShareDecorationMomentTemplate.Build)
            .Template(SettingsPanelTemplate.Key, SettingsPanelTemplate.Build)
            .Template(MusicCreditsTemplate.Key, MusicCreditsTemplate.Build)
            .Template(MusicCreditsTemplate.RowKey, MusicCreditsTemplate.BuildRow)
            .Template(ReferralsPanelTemplate.Key, ReferralsPanelTemplate.Build)
            .Template(ReferralsPanelTemplate.RowKey, ReferralsPanelTemplate.BuildRow);
    }
}
