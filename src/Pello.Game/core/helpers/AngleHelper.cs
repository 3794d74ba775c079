namespace Pello;

/// <summary>Angle utilities in degrees.</summary>
/// <remarks>Stateless; any thread.</remarks>
public static class AngleHelper
{
    /// <summary>The angle brought into [0, 360).</summary>
    public static float WrapDeg(float deg) => ((deg % 360f) + 360f) % 360f;

    /// <summary>True when the angle faces right: above 270 or up to 90 (so 90 counts as right and 270 does not).</summary>
    public static bool CheckDirectionRightByDeg(float deg)
    {
        float w = WrapDeg(deg);
        return w > 270f || w <= 90f;
    }
}
