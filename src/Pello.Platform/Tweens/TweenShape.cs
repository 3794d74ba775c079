using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>A motion added on top of a value tween: punch, shake or jump.</summary>
internal abstract class TweenShape
{
    /// <summary>True when the value also moves from start to end under the ease (jump); false stays at the start.</summary>
    public abstract bool UsesEnd { get; }

    /// <summary>Offset at linear progress <paramref name="p"/> of the cycle.</summary>
    public abstract Vector3 Offset(float p, Tween tween);
}
