using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>Clips everything below its object to its rectangle (the screen box around it). Nested masks intersect.
/// Clipped-away parts take no pointer events either. Main thread only.</summary>
public sealed class RectMask2D : Component, IClipper
{
    bool IClipper.Clips => true;

    protected override void Awake() => GetOrAddComponent<RectTransform>();
}
