using System.Numerics;
using Pello;

/// <summary>
/// Met during a window of the local day, from the start hour up to (not including) the end hour; fractions of an
/// hour are minutes (9.5 is 09:30). Only the first component of each vector is read. The window does not wrap.
/// </summary>
public class TimeCondition : Condition
{
    public Vector2 startHourMinute;
    public Vector2 endHourMinute;

    public override bool IsMet(GameTracker tracker, ActivityData activity) => IsMetAt(GameClock.Now);

    public bool IsMetAt(DateTime now)
    {
        double t = now.TimeOfDay.TotalHours;
        return startHourMinute.X <= t && t < endHourMinute.X;
    }
}
