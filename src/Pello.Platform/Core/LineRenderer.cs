using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// Draws a polyline through its points as one strip of triangles, through every camera (screen or render texture)
/// that sees its object's layer. Width and colour run from the start values at the first point to the end values at
/// the last, so a fading trail is an end colour with alpha 0. Sorted like a sprite renderer. Main thread only.
/// </summary>
public sealed class LineRenderer : Component, IWorldDrawSource, IHasColor
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private int _count;
    private MeshVertex[] _mesh = Array.Empty<MeshVertex>();
    private bool _meshDirty = true;
    private int _meshLength;
    private (float, float, float, Color, Color) _builtLook;

    /// <summary>Points are world positions (true) or local to this object (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Multiplies both widths.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Tints the whole line (the start and end colours multiply it).</summary>
    public Color Color { get; set; } = Color.White;

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>How many points are drawn; raising it keeps the old points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            for (int i = _count; i < value; i++) _points[i] = Vector2.Zero;
            _count = value;
            _meshDirty = true;
        }
    }

    /// <summary>Sets one point; an index outside 0..PositionCount-1 or a non-finite point is ignored and logged.</summary>
    public void SetPosition(int index, Vector2 point)
    {
        if ((uint)index >= (uint)_count) { Logging.Log.Error($"[LineRenderer] Point {index} is outside 0..{_count - 1} on '{Name}'."); return; }
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) { Logging.Log.Error($"[LineRenderer] Refused non-finite point {point} on '{Name}'."); return; }
        _points[index] = point;
        _meshDirty = true;
    }

    /// <summary>Replaces all points (and the count); points that are not finite are left out, and logged.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> points)
    {
        PositionCount = points.Length;
        int n = 0;
        foreach (var p in points)
        {
            if (float.IsFinite(p.X) && float.IsFinite(p.Y)) _points[n++] = p;
            else Logging.Log.Error($"[LineRenderer] Refused non-finite point {p} on '{Name}'.");
        }
        _count = n;
        _meshDirty = true;
    }

    public Vector2 GetPosition(int index) => (uint)index < (uint)_count ? _points[index] : Vector2.Zero;

    protected override void OnEnable() => Engine.AddWorldDrawSource(this);

    protected override void OnDisable() => Engine.RemoveWorldDrawSource(this);

    /// <inheritdoc />
    public void AddTo(DrawList list, int cameraRank, in Matrix3x2 worldToPixels)
    {
        if (_count < 2) return;
        var look = (StartWidth, EndWidth, WidthMultiplier, StartColor, EndColor);
        if (_meshDirty || look != _builtLook) BuildMesh();
        _builtLook = look;
        if (_meshLength == 0) return;
        var toPixels = UseWorldSpace ? worldToPixels : Transform.WorldMatrix * worldToPixels;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Vertices = new ReadOnlyMemory<MeshVertex>(_mesh, 0, _meshLength),
            Size = Vector2.One,
            Transform = toPixels,
            Color = Color,
            SortKey = SortKeys.For(cameraRank, Engine.SortingLayerRank(SortingLayer), SortingOrder, Transform.Position.Z),
            Source = SceneObject.Name,
        });
    }

    /// <summary>Two triangles per segment, the corners pushed out along the mean of the neighbouring directions.</summary>
    private void BuildMesh()
    {
        _meshDirty = false;
        int need = (_count - 1) * 6;
        if (_mesh.Length < need) _mesh = new MeshVertex[need];
        int k = 0;
        var (prevLeft, prevRight) = Edge(0);
        for (int i = 1; i < _count; i++)
        {
            var (left, right) = Edge(i);
            if (_points[i] != _points[i - 1])
            {
                _mesh[k++] = prevLeft; _mesh[k++] = prevRight; _mesh[k++] = right;
                _mesh[k++] = prevLeft; _mesh[k++] = right; _mesh[k++] = left;
            }
            (prevLeft, prevRight) = (left, right);
        }
        _meshLength = k;
    }

    private (MeshVertex Left, MeshVertex Right) Edge(int i)
    {
        float t = _count > 1 ? i / (float)(_count - 1) : 0f;
        float width = (StartWidth + (EndWidth - StartWidth) * t) * WidthMultiplier;
        var c = Color.Lerp(StartColor, EndColor, t);
        var dir = Direction(i);
        var normal = new Vector2(-dir.Y, dir.X) * (width / 2f);
        var p = _points[i];
        return (new MeshVertex(p + normal, c, Vector2.Zero), new MeshVertex(p - normal, c, Vector2.Zero));
    }

    private Vector2 Direction(int i)
    {
        var before = i > 0 ? Normalized(_points[i] - _points[i - 1]) : Vector2.Zero;
        var after = i + 1 < _count ? Normalized(_points[i + 1] - _points[i]) : Vector2.Zero;
        var d = Normalized(before + after);
        return d == Vector2.Zero ? (before != Vector2.Zero ? before : after) : d;
    }

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;
}
