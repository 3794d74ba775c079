using Pello.Platform.Core;

/// <summary>Marks a child of a <see cref="CustomHorizontalLayout"/> that is this much shorter at top and bottom.</summary>
public class VerticalPadding : Component
{
    public float padding = 10f;
}
