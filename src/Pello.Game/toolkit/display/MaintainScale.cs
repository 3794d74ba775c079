using System.Numerics;
using Pello.Platform.Core;

/// <summary>Keeps its size in the world as it started, whatever its parent's scale does.</summary>
public class MaintainScale : Component
{
    public Vector2 initialScale;

    protected override void Start() => initialScale = Transform.LocalScale;

    protected override void Update()
    {
        if (Transform.Parent is not { } parent) return;
        Vector2 p = parent.LossyScale;
        Transform.LocalScale = new Vector2(p.X == 0f ? initialScale.X : initialScale.X / p.X, p.Y == 0f ? initialScale.Y : initialScale.Y / p.Y);
    }
}
