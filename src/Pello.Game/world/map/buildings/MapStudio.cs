namespace Pello;

/// <summary>The studio: always open; its badge goes on the first refresh and on a tap.</summary>
/// <remarks>Main thread.</remarks>
public class MapStudio : MapBuilding
{
    protected override void Awake() => Lock = new BuildingLock(Enums.MapLocations.Studio);

    protected override void OnTap()
    {
        _Badge?.SetActive(false);
        Tapped("studio", "unlocked");
        if (ReferenceHolder.Instance?._SongSelectAnimation is { } songs) songs.Open();
        else ComingSoon("song_select_soon");
    }
}
