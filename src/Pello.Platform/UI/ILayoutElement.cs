namespace Pello.Platform.UI;

/// <summary>
/// Something that tells layout how big it wants to be. Layout calls <see cref="CalculateLayoutInputHorizontal"/> on
/// children before parents, then reads the widths; then the same for heights. A negative value means "no opinion".
/// Main thread, during the layout pass.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
