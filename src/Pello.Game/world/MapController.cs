using Pello.Platform.Core;

/// <summary>The hub map's controller, as far as start-up needs it: the activities tutorial entry.</summary>
/// <remarks>Main thread. The tutorial's speech and pointing hand come with the world map; this records the start.</remarks>
public class MapController : SingletonComponent<MapController>
{
    /// <summary>Its listeners refresh the map's buttons.</summary>
    public static event Action? CheckButtonStatus;

    /// <summary>How many times the map tutorial was started.</summary>
    public int TutorialStarts { get; private set; }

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
