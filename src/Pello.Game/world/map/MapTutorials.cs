/// <summary>One entry of the map's reveal queue: the building to reveal and when it may be revealed.</summary>
public readonly record struct MapTutorials(Enums.MapLocations location, Enums.TutorialType tutorial);
