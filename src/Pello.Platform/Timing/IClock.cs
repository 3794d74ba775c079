namespace Pello.Platform.Timing;

/// <summary>Wall-clock time. Game code never reads the system clock directly, so tests can set the date.</summary>
/// <remarks>May be called from any thread.</remarks>
public interface IClock
{
    /// <summary>The device's local time.</summary>
    DateTime Now { get; }

    /// <summary>The current UTC time.</summary>
    DateTime UtcNow { get; }
}
