/*
 * Builds a small scene in RuntimeHost's setup callback and exposes what a test needs to follow the
 * walker through it. The properties read the live objects on each access, so they change as the
 * host is stepped. Disposing the rig disposes the host.
 */
using System.Numerics;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character.Walker;

/// <summary>A headless scene with a world-scene root, waypoints at the given points and the walker, not yet switched on.</summary>
internal sealed class WalkerRig : IDisposable
{
    private readonly RuntimeHost _host;

    public WalkerRig(params Vector2[] points)
    {
        _host = new RuntimeHost(scene =>
        {
            App.m_PlayerProfile = new PlayerProfile();
            var root = scene.CreateObject("Scene").AddComponent<DecorationTemplate>();
            for (int i = 0; i < points.Length; i++)
            {
                var w = scene.CreateObject("wp" + i).AddComponent<Waypoint>();
                w.Transform.Position2D = points[i];
                // Waypoints keeps the order of the points, so Waypoints[i] stands at points[i].
                // They are not linked to each other here.
                Waypoints.Add(w);
            }
            // With no points given this is null, and the scene has no starting waypoint.
            root._StartingWaypoint = Waypoints.FirstOrDefault();
            Walker = WalkerFigure.Create(scene, null, CharacterRig.Store);
            // A fixed seed makes the walker's random choices repeat from run to run.
            Walker.Random = new GameRandom(7);
        });
    }

    public List<Waypoint> Waypoints { get; } = new();

    public PelloDecorationManager Walker { get; private set; } = null!;

    public PelloCharacter Pello => Walker._MainChar!;

    public Pello.Platform.Hosting.HeadlessHost Host => _host.Host;

    public Vector2 Position => Walker.Transform.Position2D;

    /// <summary>
    /// The figure faces left unmirrored, so a negative X scale means right.
    /// </summary>
    public bool FacesRight => Pello.Transform.LocalScale.X < 0f;

    /// <summary>
    /// Null when nothing plays on track 0.
    /// </summary>
    public string? Animation => Pello.Rig!.AnimationState!.GetCurrent(0)?.Animation.Name;

    public bool BubbleShown => Walker._SpeechBubble!.bubbleObject!.ActiveSelf;

    public string BubbleText => Walker._SpeechBubble!.textMesh!.Value;

    public void Dispose() => _host.Dispose();
}
