namespace Pello;

/// <summary>The decorate stand: the decoration shop once the player has clovers enough or has decorated; else the clover message.</summary>
/// <remarks>Main thread.</remarks>
public class MapDecorate : MapBuilding
{
    protected override void Awake() => Lock = new BuildingLock(Enums.MapLocations.Decorate);

    protected override void OnTap()
    {
        ClickSound();
        if (!IsUnlocked())
        {
            Tapped("decorate", "locked");
            ReferenceHolder.Instance?.OpenGenericPopup("generic_materials_required", "collect_clovers_desc", "generic_play", "decorate_locked",
                () => ReferenceHolder.Instance?.OpenGameSelector(Enums.GameCategories.PreviouslyOpened, true, null).Forget(this), true);
            return;
        }
        Tapped("decorate", "unlocked");
        DecorationShopAnimation.OpenShop();
    }
}
