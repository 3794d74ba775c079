/*
 * Gives tweens their arithmetic on colours, treating red, green, blue and alpha as four
 * independent channels and clamping nothing itself, so a difference can hold negative channels.
 */
using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Tweens;

internal sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();
    public override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public override Color Scale(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public override float Distance(Color a, Color b) =>
        new Vector4(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A).Length();

    /// <summary>
    /// Alpha gets 0, so adding an offset leaves the opacity as it was.
    /// </summary>
    public override Color FromOffset(Vector3 offset) => new(offset.X, offset.Y, offset.Z, 0f);
}
