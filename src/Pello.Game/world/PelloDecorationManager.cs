using System.Collections;
using Pello.Platform.Core;

namespace Pello;

/// <summary>The hub's walking character: placed on the world scene's starting waypoint once the scene exists.</summary>
/// <remarks>Main thread. The walk between waypoints comes with the world map.</remarks>
public class PelloDecorationManager : SingletonComponent<PelloDecorationManager>
{
    /// <summary>Where the character starts; null until the world scene has built it.</summary>
    public SceneObject? startWaypoint;

    public SceneObject? character;

    /// <summary>True once the character stands on the starting waypoint.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>Places the character on the starting waypoint, retrying every 0.01 s until the scene exists.</summary>
    public IEnumerator Setup()
    {
        while (startWaypoint is null || startWaypoint.IsDestroyed) yield return new WaitForSeconds(0.01f);
        if (character is not null) character.Transform.Position2D = startWaypoint.Transform.Position2D;
        IsPlaced = true;
    }
}
