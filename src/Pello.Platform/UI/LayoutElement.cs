using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Overrides the sizes layout reads from an object (values below zero leave the others' opinion), or takes the object
/// out of its parent's layout altogether (<see cref="IgnoreLayout"/>). Main thread only.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }
}
