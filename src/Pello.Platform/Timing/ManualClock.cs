namespace Pello.Platform.Timing;

/// <summary>A clock that only moves when told to; used by headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    private readonly object _gate = new();
    private DateTime _utc;
    private TimeSpan _offset;

    /// <param name="utcStart">The starting UTC time.</param>
    /// <param name="localOffset">Local time minus UTC.</param>
    public ManualClock(DateTime utcStart, TimeSpan localOffset = default)
    {
        _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        _offset = localOffset;
    }

    public DateTime UtcNow { get { lock (_gate) return _utc; } }

    public DateTime Now { get { lock (_gate) return DateTime.SpecifyKind(_utc + _offset, DateTimeKind.Local); } }

    public void Advance(TimeSpan by) { lock (_gate) _utc += by; }

    public void SetUtc(DateTime utc) { lock (_gate) _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc); }

    public void SetLocalOffset(TimeSpan offset) { lock (_gate) _offset = offset; }
}
