using System.Numerics;
using Pello.Platform.Core;

namespace Pello;

/// <summary>The walker's geometry: which leg comes next on the graph, the point on a leg, and when a leg is done.</summary>
public static class WalkerRoute
{
    /// <summary>World units per second.</summary>
    public const float Speed = 0.75f;

    /// <summary>Squared distance under which a waypoint counts as reached (0.1 units).</summary>
    public const float ArrivedSquared = 0.01f;

    /// <summary>
    /// A neighbour of <paramref name="current"/> picked at random, never the one just left; null when no other
    /// remains (so at a dead end the walker stays). Destroyed waypoints count as missing.
    /// </summary>
    public static Waypoint? NextLeg(Waypoint current, Waypoint? previous, GameRandom random)
    {
        var candidates = current.neighbours.Where(Alive).ToList();
        if (Alive(previous)) candidates.Remove(previous!);
        return candidates.Count == 0 ? null : candidates[random.Range(0, candidates.Count)];
    }

    /// <summary>The point at <paramref name="t"/> on the leg from p0 to p1, bent through the control point when there is one.</summary>
    public static Vector2 PointOnLeg(Vector2 p0, Vector2? control, Vector2 p1, float t)
    {
        if (control is not { } c) return Vector2.Lerp(p0, p1, Math.Clamp(t, 0f, 1f));
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * c + t * t * p1;
    }

    /// <summary>Within 0.1 units over x, y and z.</summary>
    public static bool Arrived(Vector3 position, Vector3 target) => Vector3.DistanceSquared(position, target) <= ArrivedSquared;

    /// <summary>The draw order at world height <paramref name="y"/>: y rounded down, without its sign (-3.4 gives 4).</summary>
    public static int SortingOrder(float y) => (int)MathF.Abs(MathF.Floor(y));

    public static bool Alive(Waypoint? w) => w is not null && !w.SceneObject.IsDestroyed;
}
