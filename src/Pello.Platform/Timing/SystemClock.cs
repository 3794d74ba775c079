/*
 * Reads the machine's clock and zone afresh on each call; its own TimeZone replaces the
 * interface's fixed-offset default, so daylight-saving rules apply.
 */
namespace Pello.Platform.Timing;

/// <summary>The real clock of the machine.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

#pragma warning disable RS0030 // the one place that may read the wall clock
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
#pragma warning restore RS0030
}
