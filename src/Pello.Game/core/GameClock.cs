using Pello.Platform.Timing;

namespace Pello;

/// <summary>The wall clock game rules read (local midnight, stat intervals); hosts and tests replace it.</summary>
/// <remarks>Set once at start-up on the main thread; read from anywhere.</remarks>
public static class GameClock
{
    private static IClock _current = SystemClock.Instance;

    public static IClock Current
    {
        get => Volatile.Read(ref _current);
        set => Volatile.Write(ref _current, value ?? SystemClock.Instance);
    }

    /// <summary>The device's local time.</summary>
    public static DateTime Now => Current.Now;
}
