using System.Globalization;

namespace Pello;

/// <summary>
/// The game's day: it begins at local midnight, kept in the profile as the next reset. A reset opens the next day of
/// the daily gift ladder once the open day was claimed (one day per reset, however many passed), makes the free
/// ordinary box available, clears the day's cozy-moment plays and the wheel-bonus offer count, and raises
/// <see cref="OnMidnightReset"/>. It does not save; the next save takes the fields along.
/// </summary>
/// <remarks>Main thread; the clock is the game's local clock.</remarks>
public static class DailyTimer
{
    public static event Action? OnMidnightReset;

    /// <summary>Runs the reset when the local time now is strictly after the stored midnight.</summary>
    public static void CheckIfPassedMidnight()
    {
        if (App.m_PlayerProfile is not { } profile || GameClock.Now <= profile._Midnight) return;
        profile._Midnight = GameClock.Now.Date.AddDays(1);
        if (profile._DailyGiftClaimed == profile._DailyGiftIndex && profile._DailyGiftIndex <= 5) profile._DailyGiftIndex++;
        profile._SeenWheelBonusPopup = 0;
        profile._OrdinaryBox.Available = true;
        profile._CozyMomentsPlayed.Clear();
        OnMidnightReset?.Invoke();
    }

    /// <summary>The time to the stored midnight; once it is negative, the reset runs and the span from before it is returned.</summary>
    public static TimeSpan TimeRemainingUntilMidnight()
    {
        if (App.m_PlayerProfile is not { } profile) return TimeSpan.Zero;
        TimeSpan left = profile._Midnight - GameClock.Now;
        if (left < TimeSpan.Zero) CheckIfPassedMidnight();
        return left;
    }

    /// <summary>"hh:mm:ss" with all whole hours (more than 24 may show).</summary>
    public static string FormatDurationAsHoursMinutesSeconds(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
}
