using System.Numerics;

/// <summary>Sets the object's world position for the screen's class (when created and enabled, if instant; on resize).</summary>
public class AspectPositioningWorld : AspectTransformValue
{
    protected override void Apply(Vector3 value) => Transform.Position = value;

    protected override Vector3 Current => Transform.Position;
}
