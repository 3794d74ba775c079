using System.Numerics;
using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// Placement of a <see cref="SceneObject"/> in 2D: local position (x, y, and z used only for draw sorting), rotation
/// about z in degrees (counter-clockwise, y up), and scale. World values compose through the parents. Main thread only.
/// </summary>
public sealed class Transform : IHasPosition, IHasScale, IHasRotation, ITweenLifetime
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Local x and y; z is left as it is.</summary>
    public Vector2 LocalPosition2D
    {
        get => new(_localPosition.X, _localPosition.Y);
        set => _localPosition = new Vector3(value, _localPosition.Z);
    }

    /// <summary>Local rotation about z, degrees.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }

    public Vector2 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Local space to parent space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale)
        * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = SceneObject.Parent; p is not null; p = p.Parent) m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position; z is the sum of the local z values up the hierarchy.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var parent = Parent;
            if (parent is null) { _localPosition = value; return; }
            _localPosition = new Vector3(parent.InverseTransformPoint(new Vector2(value.X, value.Y)), value.Z - parent.WorldZ);
        }
    }

    /// <summary>World x and y; world z is left as it is.</summary>
    public Vector2 Position2D
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>World rotation about z, degrees (sum of the local rotations).</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0f);
        set => _localRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale as the product of the local scales (exact without rotated non-uniform parents).</summary>
    public Vector2 LossyScale => _localScale * (Parent?.LossyScale ?? Vector2.One);

    private float WorldZ => _localPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>Local point to world.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>World point to local; a zero scale (no inverse) maps everything to the origin.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    internal readonly record struct Pose(Vector3 Position, float Rotation, Vector2 Scale);

    internal Pose CaptureWorld() => new(Position, Rotation, LossyScale);

    /// <summary>Sets local values so the world placement equals <paramref name="pose"/> under the current parent.</summary>
    internal void RestoreWorld(Pose pose)
    {
        var parentScale = Parent?.LossyScale ?? Vector2.One;
        _localScale = new Vector2(
            parentScale.X == 0 ? pose.Scale.X : pose.Scale.X / parentScale.X,
            parentScale.Y == 0 ? pose.Scale.Y : pose.Scale.Y / parentScale.Y);
        Rotation = pose.Rotation;
        Position = pose.Position;
    }

    // Tween targets see the 2D placement through the 3D shapes the tween shortcuts use.
    Vector3 IHasScale.LocalScale
    {
        get => new(_localScale, 1f);
        set => _localScale = new Vector2(value.X, value.Y);
    }

    Vector3 IHasRotation.EulerAngles
    {
        get => new(0f, 0f, Rotation);
        set => Rotation = value.Z;
    }

    Vector3 IHasRotation.LocalEulerAngles
    {
        get => new(0f, 0f, _localRotation);
        set => _localRotation = value.Z;
    }

    bool ITweenLifetime.IsAlive => !SceneObject.IsDestroyed;
}
