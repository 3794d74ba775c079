namespace Pello;

/// <summary>The lily pond: the game selector on the casual games.</summary>
/// <remarks>Main thread.</remarks>
public class MapFrog : MapBuilding
{
    protected override void OnTap()
    {
        ClickSound();
        Tapped("lilypad");
        if (ReferenceHolder.Instance is { } registry) registry.OpenGameSelector(Enums.GameCategories.CasualGames, true, null).Forget(this);
    }
}
