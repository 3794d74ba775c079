namespace Pello.Platform.Timing;

/// <summary>Wall-clock time. Game code never reads the system clock directly, so tests can set the date.</summary>
/// <remarks>May be called from any thread.</remarks>
public interface IClock
{
    /// <summary>The device's local time.</summary>
    DateTime Now { get; }

    /// <summary>The current UTC time.</summary>
    DateTime UtcNow { get; }

    /// <summary>
    /// The device's time zone, for local times other than now: a stored local time takes the offset in force at its
    /// own date, which differs from today's across a daylight-saving change. Without one of its own, a clock's zone
    /// is today's offset all year.
    /// </summary>
    TimeZoneInfo TimeZone => FixedZone(TimeSpan.FromMinutes(Math.Round((Now - UtcNow).TotalMinutes)));

    /// <summary>A zone that keeps one offset all year.</summary>
    static TimeZoneInfo FixedZone(TimeSpan offset) =>
        offset == TimeSpan.Zero ? TimeZoneInfo.Utc : TimeZoneInfo.CreateCustomTimeZone("UTC" + offset.ToString(), offset, null, null);
}
