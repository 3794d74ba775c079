using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

/// <summary>
/// Leaves a fading trail behind its object: each late update it notes the object's world position, forgets points
/// older than <see cref="Lifetime"/>, and draws what is left through the <see cref="LineRenderer"/> on the same object
/// (added when missing), newest point first, so the start width and colour sit at the head. Main thread only.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly List<(Vector2 Point, float Born)> _points = new();
    private Vector2[] _buffer = Array.Empty<Vector2>();
    private LineRenderer? _line;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>A new point is added only this far (world units) from the newest one; closer, the head just moves.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Adds no points while false; the trail that is there still fades out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The most points kept; the oldest go first.</summary>
    public int MaxPoints { get; set; } = 128;

    /// <summary>The line the trail draws through: its widths, colours and sorting are the trail's look.</summary>
    public LineRenderer Line => _line ??= GetOrAddComponent<LineRenderer>();

    /// <summary>How many points the trail holds now.</summary>
    public int PointCount => _points.Count;

    /// <summary>Forgets every point at once (a new stroke starts clean).</summary>
    public void Clear()
    {
        _points.Clear();
        Line.PositionCount = 0;
    }

    protected override void Awake() => Line.UseWorldSpace = true;

    protected override void OnDisable() => Clear();

    protected override void LateUpdate()
    {
        float now = Time.TotalTime;
        int old = 0;
        while (old < _points.Count && now - _points[old].Born > Lifetime) old++;
        if (old > 0) _points.RemoveRange(0, old);

        if (Emitting)
        {
            var p = new Vector2(Transform.Position.X, Transform.Position.Y);
            if (float.IsFinite(p.X) && float.IsFinite(p.Y))
            {
                if (_points.Count > 1 && Vector2.Distance(_points[^2].Point, p) < MinVertexDistance) _points[^1] = (p, now);
                else _points.Add((p, now));
            }
            int over = _points.Count - Math.Max(2, MaxPoints);
            if (over > 0) _points.RemoveRange(0, over);
        }
        Push();
    }

    private void Push()
    {
        int n = _points.Count;
        if (_buffer.Length < n) _buffer = new Vector2[Math.Max(n, _buffer.Length * 2)];
        for (int i = 0; i < n; i++) _buffer[i] = _points[n - 1 - i].Point;
        Line.SetPositions(new ReadOnlySpan<Vector2>(_buffer, 0, n));
    }
}
