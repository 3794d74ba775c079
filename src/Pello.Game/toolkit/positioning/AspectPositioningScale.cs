using System.Numerics;

/// <summary>Sets the object's local scale for the screen's class (when created and enabled, if instant; on resize).</summary>
public class AspectPositioningScale : AspectTransformValue
{
    protected override void Apply(Vector3 value) => Transform.LocalScale = new Vector2(value.X, value.Y);

    protected override Vector3 Current => new(Transform.LocalScale, 1f);
}
