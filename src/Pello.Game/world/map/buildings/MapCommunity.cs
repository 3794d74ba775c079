namespace Pello;

/// <summary>The community board: open when referrals are on; nothing else behind it yet.</summary>
/// <remarks>Main thread.</remarks>
public class MapCommunity : MapBuilding
{
    protected override void Start()
    {
        if (App.m_PlayerProfile is { } profile) SetLockLook(MapBuildingRules.IsUnlocked(Enums.MapLocations.Community, FactsFor(profile)));
    }

    protected override void OnTap()
    {
        _Badge?.SetActive(false);
        Tapped("community");
    }

    /// <summary>The community's locked message.</summary>
    public void OnGenericPopup(string type)
    {
        ClickSound();
        Tapped(type, "locked");
        ReferenceHolder.Instance?.OpenGenericPopup("community_locked_title", "community_locked_desc", "generic_okay", "map_community_locked", null, false);
    }
}
