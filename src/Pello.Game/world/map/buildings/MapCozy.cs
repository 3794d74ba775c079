namespace Pello;

/// <summary>The cozy corner: the cozy moments; the navigation closes.</summary>
/// <remarks>Main thread.</remarks>
public class MapCozy : MapBuilding
{
    protected override void OnTap()
    {
        Tapped("play_cozy");
        if (ReferenceHolder.Instance is { } registry) _ = registry.OpenGameSelector(Enums.GameCategories.CozyGames, true, null);
        MainBottomPanel.SetToggle(false);
    }
}
