namespace Pello;

/// <summary>
/// The closet: its reveal is asked on every visit while the player can afford an outfit not owned and has not done
/// the closet's gold-notes onboarding; a tap opens the closet.
/// </summary>
/// <remarks>Main thread.</remarks>
public class MapCloset : MapBuilding
{
    protected override void OnEnable()
    {
        if (App.m_PlayerProfile is { } profile && MapBuildingRules.RevealDue(Enums.MapLocations.Closet, FactsFor(profile), true))
            MapController.Instance?.AddNewlyUnlocked(new MapTutorials(Enums.MapLocations.Closet, Enums.TutorialType.NeedsNavigation));
    }

    protected override void OnTap()
    {
        _Badge?.SetActive(false);
        Tapped("closet");
        ReferenceHolder.Instance?.OpenCloset();
    }
}
