using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>A rectangle placed by anchors (a rect transform); the target of the anchored-position shortcuts.</summary>
public interface IHasAnchoredPosition
{
    Vector2 AnchoredPosition { get; set; }
}
