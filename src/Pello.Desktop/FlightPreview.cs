using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.Desktop;

/// <summary>
/// Draws where a body would fly if let go now with a push towards its anchor: 400 small steps of the physics step
/// split by the solver's velocity passes, ending early at the first solid collider.
/// </summary>
public sealed class FlightPreview : Component
{
    public const int Points = 400;

    private readonly Vector2[] _points = new Vector2[Points];

    public Rigidbody2D? Body;
    public Vector2 Anchor;
    public float Push = 7f;

    protected override void LateUpdate()
    {
        if (Body is null || GetComponent<LineRenderer>() is not { } line) return;
        var world = Engine.Physics;
        float dt = world.StepTime / world.VelocityIterations;
        var g = world.Gravity * Body.GravityScale * dt * dt;
        var p = Body.Position;
        var toAnchor = Anchor - p;
        var s = (toAnchor.LengthSquared() > 1e-6f ? Vector2.Normalize(toAnchor) : Vector2.UnitY) * Push * dt;
        int n = 0;
        for (; n < Points; n++)
        {
            s += g;
            if (n >= 51 && world.Raycast(p, s, s.Length()) is not null) break;
            p += s;
            _points[n] = p;
        }
        line.SetPositions(_points.AsSpan(0, n));
    }
}
