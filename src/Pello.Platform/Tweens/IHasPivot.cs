using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>A rectangle with a pivot in 0..1 of its size (a rect transform).</summary>
public interface IHasPivot
{
    Vector2 Pivot { get; set; }
}
