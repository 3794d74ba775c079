using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>Something scaled (a transform).</summary>
public interface IHasScale
{
    Vector3 LocalScale { get; set; }
}
