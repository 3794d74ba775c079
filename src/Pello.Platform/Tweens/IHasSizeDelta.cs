using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>A rectangle with a size relative to its anchors (a rect transform).</summary>
public interface IHasSizeDelta
{
    Vector2 SizeDelta { get; set; }
}
