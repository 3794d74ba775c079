namespace Pello;

/// <summary>The cozy corner: the cozy moments screen; the navigation closes.</summary>
/// <remarks>Main thread.</remarks>
public class MapCozy : MapBuilding
{
    protected override void OnTap()
    {
        Tapped("play_cozy");
        PP.Templates.UITemplates.Instance?.OpenCozyMoments();
        MainBottomPanel.SetToggle(false);
    }
}
