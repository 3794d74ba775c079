namespace Pello.Platform.Core;

/// <summary>Yielded from a routine: resume once <see cref="Seconds"/> real seconds (unaffected by the time scale) have passed. May be reused.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
