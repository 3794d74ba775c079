using System.Numerics;

namespace Pello;

/// <summary>Moves its object between a day and a night world position.</summary>
public sealed class DayNightSplineMovement : DayNightWindow
{
    public Vector3 _DayPos, _NightPos;

    protected override void Apply(float k) => Transform.Position = _DayPos + (_NightPos - _DayPos) * k;
}
