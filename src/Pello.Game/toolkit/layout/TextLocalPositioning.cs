using System.Numerics;
using Pello.Platform.Core;

/// <summary>Mirrors a label's offset when its parent sits right of the world's centre; once, when created.</summary>
public class TextLocalPositioning : Component
{
    protected override void Awake()
    {
        if (SceneObject.Parent is not { } parent || parent.Transform.Position.X <= 0f) return;
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(-p.X, p.Y, 0f);
    }
}
