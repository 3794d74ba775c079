namespace Pello.Platform.Timing;

/// <summary>A clock that only moves when told to; used by headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    private readonly object _gate = new();
    private DateTime _utc;
    private TimeZoneInfo _zone;

    /// <param name="utcStart">The starting UTC time.</param>
    /// <param name="localOffset">Local time minus UTC, all year.</param>
    public ManualClock(DateTime utcStart, TimeSpan localOffset = default)
    {
        _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        _zone = IClock.FixedZone(localOffset);
    }

    /// <param name="utcStart">The starting UTC time.</param>
    /// <param name="timeZone">The device's zone, with its daylight-saving rules.</param>
    public ManualClock(DateTime utcStart, TimeZoneInfo timeZone)
    {
        _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        _zone = timeZone ?? throw new ArgumentNullException(nameof(timeZone));
    }

    public DateTime UtcNow { get { lock (_gate) return _utc; } }

    public DateTime Now { get { lock (_gate) return DateTime.SpecifyKind(_utc + _zone.GetUtcOffset(_utc), DateTimeKind.Local); } }

    public TimeZoneInfo TimeZone { get { lock (_gate) return _zone; } }

    public void Advance(TimeSpan by) { lock (_gate) _utc += by; }

    public void SetUtc(DateTime utc) { lock (_gate) _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc); }

    public void SetLocalOffset(TimeSpan offset) { lock (_gate) _zone = IClock.FixedZone(offset); }

    public void SetTimeZone(TimeZoneInfo zone) { lock (_gate) _zone = zone ?? throw new ArgumentNullException(nameof(zone)); }
}
