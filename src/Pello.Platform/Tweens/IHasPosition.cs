using System.Numerics;

namespace Pello.Platform.Tweens;

/// <summary>Something placed in the world (a transform); the target of the move, jump, punch and shake shortcuts.</summary>
public interface IHasPosition
{
    /// <summary>World position.</summary>
    Vector3 Position { get; set; }

    /// <summary>Position relative to the parent.</summary>
    Vector3 LocalPosition { get; set; }
}
