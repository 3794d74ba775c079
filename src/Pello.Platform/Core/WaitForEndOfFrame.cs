namespace Pello.Platform.Core;

/// <summary>Yielded from a routine: resume after this frame was rendered, before deferred destroys.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the instruction holds no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
