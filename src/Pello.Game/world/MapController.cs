using Pello;
using Pello.Platform.Core;

/// <summary>The hub map's controller, as far as start-up needs it: the activities tutorial entry.</summary>
/// <remarks>Main thread. The tutorial's speech and pointing hand come with the world map; this records the start.</remarks>
public class MapController : SingletonComponent<MapController>
{
    /// <summary>Its listeners refresh the map's buttons.</summary>
    public static event Action? CheckButtonStatus;

    /// <summary>How many times the map tutorial was started.</summary>
    public int TutorialStarts { get; private set; }

    /// <summary>True while a map tutorial plays; the walker keeps quiet meanwhile.</summary>
    public bool InMapTutorial { get; set; }

    // A player without a name gets the details popup; once named, the template is let go.
    protected override void Start()
    {
        var holder = AddressableReferenceHolder.Instance;
        if (App.m_PlayerProfile?._User is not { } user || user.IsSet())
        {
            if (holder is not null) holder._NewUserDetails = null;
            return;
        }
        if (holder?._NewUserDetails is { } details)
            ReferenceHolder.Instance?.OpenPopupByTemplate(details, true, 0.8f, ReferenceHolder.DefaultScaler, null);
    }

    /// <summary>How many times the games' pointing hand was started.</summary>
    public int GamesHandStarts { get; private set; }

    /// <summary>Points the new player to the games; the hand itself comes with the world map.</summary>
    public void GamesHandTutorial() => GamesHandStarts++;

    /// <summary>Starts the activities tutorial on the map.</summary>
    public void MapTutorial()
    {
        TutorialStarts++;
        PPLogger.Log("[MapController] Map tutorial started");
    }

    /// <summary>How many times the current world scene's title was checked.</summary>
    public int SceneTitleChecks { get; private set; }

    /// <summary>Asks the map's buttons to refresh.</summary>
    public static void RaiseCheckButtonStatus() => CheckButtonStatus?.Invoke();

    /// <summary>On the first visit of the current world scene shows its title; the title and its tutorial come with the map.</summary>
    public void CheckSceneTitle() => SceneTitleChecks++;
}
