using Pello.Platform.Timing;

namespace Pello;

/// <summary>The wall clock game rules read (local midnight, stat intervals); hosts and tests replace it.</summary>
/// <remarks>Set once at start-up on the main thread; read from anywhere.</remarks>
public static class GameClock
{
    public static IClock Current
    {
        get => ServiceRoot.Current.Clock;
        set => ServiceRoot.Current.Clock = value ?? SystemClock.Instance;
    }

    /// <summary>The device's local time.</summary>
    public static DateTime Now => Current.Now;
}
