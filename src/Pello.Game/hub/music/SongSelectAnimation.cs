namespace Pello;

/// <summary>The song selection panel: opening it also closes the bottom navigation's toggle.</summary>
/// <remarks>Main thread.</remarks>
public class SongSelectAnimation : AnimationParent
{
    public override void Open()
    {
        base.Open();
        _ObjToDeactivate?.SetActive(true);
        MainBottomPanel.SetToggle(false);
    }

    public override void Close()
    {
        _ObjToDeactivate?.SetActive(false);
        base.Close();
    }
}
