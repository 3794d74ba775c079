using Pello.Platform.Core;

/// <summary>The hub map's controller, as far as start-up needs it: the activities tutorial entry.</summary>
/// <remarks>Main thread. The tutorial's speech and pointing hand come with the world map; this records the start.</remarks>
public class MapController : SingletonComponent<MapController>
{
    /// <summary>How many times the map tutorial was started.</summary>
    public int TutorialStarts { get; private set; }

    /// <summary>True while a map tutorial plays; the walker keeps quiet meanwhile.</summary>
    public bool InMapTutorial { get; set; }

    /// <summary>Starts the activities tutorial on the map.</summary>
    public void MapTutorial()
    {
        TutorialStarts++;
        PPLogger.Log("[MapController] Map tutorial started");
    }
}
