namespace Pello;

/// <summary>The community board: open when referrals are on, and then its tap opens the referrals panel.</summary>
/// <remarks>Main thread.</remarks>
public class MapCommunity : MapBuilding
{
    /// <summary>The referrals button the tap presses.</summary>
    public Pello.Platform.UI.Button? _OpenReferrals;

    protected override void Awake()
    {
        base.Awake();
        var open = new Pello.Platform.Core.SceneObject("OpenReferrals");
        open.SetParent(SceneObject, false);
        _OpenReferrals = open.AddComponent<Pello.Platform.UI.Button>();
        open.AddComponent<PP.UI.OpenReferralsButton>();
    }

    protected override void Start()
    {
        if (App.m_PlayerProfile is { } profile) SetLockLook(MapBuildingRules.IsUnlocked(Enums.MapLocations.Community, FactsFor(profile)));
    }

    protected override void OnTap()
    {
        _Badge?.SetActive(false);
        Tapped("community");
        if (PP.GameManager.Instance?.ReferralManager?.IsEnabled() == true) _OpenReferrals?.Click();
    }

    /// <summary>The community's locked message.</summary>
    public void OnGenericPopup(string type)
    {
        ClickSound();
        Tapped(type, "locked");
        ReferenceHolder.Instance?.OpenGenericPopup("community_locked_title", "community_locked_desc", "generic_okay", "map_community_locked", null, false);
    }
}
