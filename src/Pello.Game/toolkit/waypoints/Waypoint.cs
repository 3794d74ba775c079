using Pello.Platform.Core;

/// <summary>
/// A node of the walking character's graph in a world scene: the walker picks its next node among
/// <see cref="neighbours"/>, bends the path through <see cref="controlPoint"/> when one is set, and faces
/// <see cref="direction"/> when it speaks here.
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class Waypoint : Component
{
    public List<Waypoint> neighbours = new();
    public Transform? controlPoint;
    public DirectionToFace direction;

    /// <summary>Links two nodes both ways (once each).</summary>
    public static void Link(Waypoint a, Waypoint b)
    {
        if (ReferenceEquals(a, b)) return;
        if (!a.neighbours.Contains(b)) a.neighbours.Add(b);
        if (!b.neighbours.Contains(a)) b.neighbours.Add(a);
    }
}
