namespace Pello;

/// <summary>The library: the collections once the player has a pencil or a started collection; else the materials message.</summary>
/// <remarks>Main thread.</remarks>
public class MapLibrary : MapBuilding
{
    protected override void Awake() => Lock = new BuildingLock(Enums.MapLocations.Library);

    protected override void OnTap()
    {
        if (!IsUnlocked())
        {
            Tapped("library", "locked");
            MaterialsPopup("materials_required_collections_desc", "collections_locked");
            return;
        }
        Tapped("library", "unlocked");
        ComingSoon("collections_soon");
        MainBottomPanel.SetToggle(false);
    }
}
