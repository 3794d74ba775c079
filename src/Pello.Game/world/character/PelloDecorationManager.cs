using System.Collections;
using Pello.Platform.Core;

namespace Pello;

/// <summary>The hub's walking character: stands on the shown world scene's starting waypoint.</summary>
/// <remarks>Main thread. The walk between waypoints comes with the character.</remarks>
public class PelloDecorationManager : SingletonComponent<PelloDecorationManager>
{
    /// <summary>Where the character starts; the shown world scene's starting waypoint unless set.</summary>
    public SceneObject? startWaypoint;

    public SceneObject? character;

    /// <summary>True once the character stands on the starting waypoint.</summary>
    public bool IsPlaced { get; private set; }

    private SceneObject? StartPoint =>
        startWaypoint is { IsDestroyed: false } set ? set : DecorationTemplate.inst?.GetWaypoint() is { IsDestroyed: false } w ? w.SceneObject : null;

    /// <summary>Places the character on the starting waypoint, retrying every 0.01 s until the scene exists.</summary>
    public IEnumerator Setup()
    {
        while (StartPoint is null) yield return new WaitForSeconds(0.01f);
        PlaceOnStart();
    }

    /// <summary>Puts the character on the starting waypoint now, if the scene has one.</summary>
    public void PlaceOnStart()
    {
        if (StartPoint is not { } start) return;
        if (character is not null) character.Transform.Position2D = start.Transform.Position2D;
        IsPlaced = true;
    }
}
