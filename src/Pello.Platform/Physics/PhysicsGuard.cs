using System.Numerics;
using Pello.Platform.Logging;

namespace Pello.Platform.Physics;

/// <summary>
/// Keeps NaN and infinity out of the physics world: one bad value would spread to every body it touches. A refused
/// value is logged and the old one kept.
/// </summary>
internal static class PhysicsGuard
{
    public static bool Finite(float v, string what, string? owner = null)
    {
        if (float.IsFinite(v)) return true;
        Refuse(what, owner, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    public static bool Finite(Vector2 v, string what, string? owner = null)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        Refuse(what, owner, v.ToString());
        return false;
    }

    public static bool NonNegative(float v, string what, string? owner = null)
    {
        if (float.IsFinite(v) && v >= 0f) return true;
        Refuse(what, owner, v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    private static void Refuse(string what, string? owner, string value) =>
        Log.Error($"[Physics] Refused {what} {value}{(owner is null ? "" : $" on '{owner}'")}; the previous value is kept.");
}
