namespace Pello.Platform.Core;

/// <summary>Yielded from a routine: resume once <see cref="Seconds"/> game seconds (scaled by the time scale; frozen at time scale 0) have passed. May be reused.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
