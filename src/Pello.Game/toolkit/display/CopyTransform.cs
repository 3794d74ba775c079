/*
 * Overwrites this object's own position, rotation and local scale in each Update, and leaves them
 * as they are without a target.
 */
using System.Numerics;
using Pello.Platform.Core;

/// <summary>Follows a target's position, rotation and scale every frame, with offsets.</summary>
public class CopyTransform : Component
{
    public Transform? target;
    public Vector3 posOffset;
    public Vector3 scaleOffsetPercentage;

    protected override void Update()
    {
        if (target is null) return;
        Transform.Position = target.Position + posOffset;
        Transform.Rotation = target.Rotation;
        Vector2 s = target.LocalScale;
        // The offset is a fraction, not a percentage: 0.1 turns a scale of 2 into 2.2.
        Transform.LocalScale = s + s * new Vector2(scaleOffsetPercentage.X, scaleOffsetPercentage.Y);
    }
}
