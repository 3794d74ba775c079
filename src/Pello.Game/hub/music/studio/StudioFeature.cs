namespace Pello;

/// <summary>
/// The music studio as the shared places see it: its templates, the screen in the hub's interface (the registry's
/// song-selection panel, which the studio building opens) and the lucky box's not-ready popup.
/// </summary>
public static class StudioFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Template(StudioTemplates.CasetteKey, StudioTemplates.Casette)
        .Template(StudioTemplates.TabKey, StudioTemplates.Tab)
        .Template(StudioTemplates.PanelKey, StudioTemplates.Panel)
        .Template(StudioTemplates.FeelingKey, StudioTemplates.Feeling)
        .Template(StudioTemplates.NotReadyKey, StudioTemplates.NotReady)
        .RegistrySlots(registry =>
        {
            registry._LuckyBoxNotReady = new AssetReference(StudioTemplates.NotReadyKey);
            // The hub's interface canvas holds the map; the studio covers it there.
            if (registry._Map?.Parent is { } canvas) registry._SongSelectAnimation = StudioView.Build(canvas);
            else PPLogger.Error("[Studio] No hub interface to put the studio in.");
        });
}
