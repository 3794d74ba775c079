namespace Pello;

/// <summary>
/// The day-night cycle as far as the word games ask about it. The world's ambience is not built yet, so no cycle
/// exists: <see cref="Instance"/> is null and it is never day.
/// </summary>
public sealed class DayNightCycle
{
    private DayNightCycle() { }

    /// <summary>The running cycle; none yet.</summary>
    public static DayNightCycle? Instance => null;

    public Enums.DayNightCycle Phase { get; private set; } = Enums.DayNightCycle.Day;

    /// <summary>True only while a cycle exists and is in its day phase.</summary>
    public static bool IsDay => Instance is { } cycle && cycle.Phase == Enums.DayNightCycle.Day;
}
