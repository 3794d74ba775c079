using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Particles;

/// <summary>Turns particles into sprite (or plain) quads. Main thread, while the frame's draw list is built.</summary>
public static class ParticleDrawing
{
    /// <summary>
    /// Adds one command per particle. <paramref name="toScreen"/> maps the emitter's space (y up) to screen pixels;
    /// <paramref name="tint"/> multiplies every particle's colour.
    /// </summary>
    public static void Add(DrawList list, ReadOnlySpan<Particle> particles, string? texture, in Matrix3x2 toScreen, Color tint,
        Vector4? clip, long sortKey, string? source)
    {
        foreach (ref readonly var p in particles)
        {
            if (!(p.Size > 0f)) continue;
            var c = new Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A);
            if (c.A <= 0f) continue;
            float half = p.Size / 2f;
            // Quad space (y down, 0..size) -> centred on the particle, y up, turned by its rotation.
            var local = Matrix3x2.CreateTranslation(-half, -half) * Matrix3x2.CreateScale(1f, -1f)
                * Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position);
            list.Add(new DrawCommand
            {
                Kind = texture is null ? DrawKind.Rect : DrawKind.Sprite, SpriteKey = texture, Size = new Vector2(p.Size),
                Transform = local * toScreen, Color = c, Clip = clip, SortKey = sortKey, Source = source,
            });
        }
    }
}
