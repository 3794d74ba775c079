/*
 * Scales saturation and rotates hue by passing through HSV, keeping each colour's value (its
 * largest channel) and its alpha. Both Apply overloads share Filter, which expects straight
 * channels from 0 to 1, so the raster one divides alpha out first and multiplies it back in
 * afterwards. A null saturation counts as 1 and a null shift as 0.
 */
using Pello.Platform.Rendering;

namespace Pello.Platform.Desktop;

/// <summary>Saturation and hue changes of the UI materials, done on the CPU once per cached raster.</summary>
internal static class HsvFilter
{
    /// <summary>A cache key part for the filter, or null when it changes nothing.</summary>
    public static string? Key(float? saturation, float? shift)
    {
        if (IsIdentity(saturation, shift)) return null;
        // Invariant formatting keeps the key the same in every culture: saturation 0.5 with no
        // shift gives "hsv:0.5:0".
        return FormattableString.Invariant($"hsv:{saturation ?? 1f:0.###}:{shift ?? 0f:0.###}");
    }

    public static Color Apply(Color c, float? saturation, float? shift)
    {
        if (IsIdentity(saturation, shift)) return c;
        var (r, g, b) = Filter(c.R, c.G, c.B, saturation ?? 1f, shift ?? 0f);
        return new Color(r, g, b, c.A);
    }

    /// <summary>Filters premultiplied pixels in place.</summary>
    public static void Apply(RasterImage raster, float? saturation, float? shift)
    {
        var p = raster.Pixels;
        float s = saturation ?? 1f, h = shift ?? 0f;
        for (int i = 0; i < p.Length; i += 4)
        {
            int a = p[i + 3];
            // A fully transparent pixel has no colour to recover, and dividing by its alpha would
            // fail.
            if (a == 0) continue;
            float k = 255f / a;
            var (r, g, b) = Filter(p[i] * k / 255f, p[i + 1] * k / 255f, p[i + 2] * k / 255f, s, h);
            p[i] = Byte(r * a);
            p[i + 1] = Byte(g * a);
            p[i + 2] = Byte(b * a);
        }
    }

    /// <summary>
    /// Hue is measured in turns, so a shift of 1 or -2 changes nothing while 0.25 does.
    /// </summary>
    private static bool IsIdentity(float? saturation, float? shift) =>
        (saturation is null || saturation == 1f) && (shift is null || shift % 1f == 0f);

    private static (float, float, float) Filter(float r, float g, float b, float saturation, float shift)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float v = max, d = max - min;
        float s = max > 0f ? d / max : 0f;
        float hue = 0f;
        if (d > 0f)
        {
            if (max == r) hue = (g - b) / d / 6f;
            else if (max == g) hue = ((b - r) / d + 2f) / 6f;
            else hue = ((r - g) / d + 4f) / 6f;
        }
        // The remainder keeps the sign of its left side, so one is added and the remainder taken
        // again: hue 0.1 shifted by -0.3 gives -0.2, then 0.8.
        hue = ((hue + shift) % 1f + 1f) % 1f;
        s = Math.Clamp(s * saturation, 0f, 1f);
        // For v 1, s 0.5 and hue 0.25, c is 0.5, x 0.25 and m 0.5; sector 1 then gives (0.75, 1,
        // 0.5).
        float c = v * s, x = c * (1f - MathF.Abs(hue * 6f % 2f - 1f)), m = v - c;
        (float rr, float gg, float bb) = (int)(hue * 6f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return (rr + m, gg + m, bb + m);
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
