namespace Pello;

/// <summary>The world-theme signpost: the theme picker once open; else the message that sends the player to the games.</summary>
/// <remarks>Main thread.</remarks>
public class MapScene : MapBuilding
{
    protected override bool GuardsDrag => false;

    private bool open;

    protected override void Start()
    {
        open = App.m_PlayerProfile is { } profile && MapBuildingRules.IsUnlocked(Enums.MapLocations.Map, FactsFor(profile));
        SetLockLook(open);
    }

    protected override void OnTap()
    {
        if (open)
        {
            Tapped("map");
            WorldScenePicker.Open();
            return;
        }
        ReferenceHolder.Instance?.OpenGenericPopup("map_title", "map_desc", "generic_play_games", "map_locked",
            () => ReferenceHolder.Instance?.StartRoutine(
                ReferenceHolder.Instance.OpenGameSelector(Enums.GameCategories.CasualGames, Enums.MainGames.VodadazOzada_Vire, -1, null, false)), true);
    }
}
