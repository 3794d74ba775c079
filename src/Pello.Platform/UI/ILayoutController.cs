namespace Pello.Platform.UI;

/// <summary>Something that sets rect sizes or positions during layout: groups set their children, fitters their own
/// rect. Called parents before children, all widths first, then all heights. Main thread, during the layout pass.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
