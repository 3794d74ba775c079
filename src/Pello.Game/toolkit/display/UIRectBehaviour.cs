using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>The base of interface views that need their rectangle.</summary>
public class UIRectBehaviour : Component
{
    /// <summary>The object's rect transform, or null; not cached.</summary>
    public RectTransform? RectT => GetComponent<RectTransform>();
}
