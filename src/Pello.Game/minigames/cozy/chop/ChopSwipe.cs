using System.Numerics;

namespace Pello;

/// <summary>
/// Whether a swipe cuts: it runs downward, at most <see cref="AngleTolerance"/> degrees from vertical, with its
/// horizontal middle closer than <see cref="PositionTolerance"/> pixels to the cut line. Screen pixels, y down.
/// </summary>
public static class ChopSwipe
{
    public const float AngleTolerance = 15f;
    public const float PositionTolerance = 50f;

    // Rounding in the angle must not turn an exact 15 degrees into a miss.
    private const double AngleSlack = 1e-3;

    public static bool Matches(Vector2 start, Vector2 end, float lineX,
        float angleTolerance = AngleTolerance, float positionTolerance = PositionTolerance)
    {
        double angle = Math.Atan2(Math.Abs((double)end.Y - start.Y), Math.Abs((double)end.X - start.X)) * 180.0 / Math.PI;
        double middle = ((double)start.X + end.X) / 2.0;
        return Math.Abs(middle - lineX) < positionTolerance
            && end.Y > start.Y
            && Math.Abs(angle - 90.0) <= angleTolerance + AngleSlack;
    }
}
