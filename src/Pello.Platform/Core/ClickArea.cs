using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>
/// Makes its object a target for pointer events outside the UI: a rectangle in the object's local space, of
/// <see cref="Size"/> world units (zero: the size of a <see cref="SpriteRenderer"/> on the same object, else 1 × 1),
/// centred at <see cref="Offset"/>. Events go to <see cref="IPointerDownHandler"/>, <see cref="IPointerUpHandler"/> and
/// <see cref="IPointerClickHandler"/> components on the object or its nearest parent that has one.
/// </summary>
public sealed class ClickArea : Component
{
    public Vector2 Size { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>The rectangle's size in local units as used for hit tests.</summary>
    public Vector2 EffectiveSize =>
        Size != Vector2.Zero ? Size : GetComponent<SpriteRenderer>()?.Size ?? Vector2.One;

    /// <summary>True when the world point lies inside the rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(worldPoint) - Offset;
        var half = EffectiveSize / 2f;
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Y) <= MathF.Abs(half.Y);
    }

    protected override void OnEnable() => LiveEngine!.ClickAreas.Add(this);

    protected override void OnDisable() => LiveEngine?.ClickAreas.Remove(this);
}
