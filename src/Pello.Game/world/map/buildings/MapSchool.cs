namespace Pello;

/// <summary>The school: the game selector on the word games.</summary>
/// <remarks>Main thread.</remarks>
public class MapSchool : MapBuilding
{
    protected override void OnTap()
    {
        ClickSound();
        Tapped("school");
        if (ReferenceHolder.Instance is { } registry) registry.OpenGameSelector(Enums.GameCategories.WordGames, true, null).Forget(this);
    }
}
