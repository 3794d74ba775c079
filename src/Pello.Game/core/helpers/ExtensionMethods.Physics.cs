using System.Numerics;
using Pello.Platform.Physics;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Pushes and spins each body away from <paramref name="centre"/>: full strength there, fading to nothing at
    /// <paramref name="radius"/>. Missing and destroyed bodies are skipped; a body exactly at the centre only spins.
    /// </summary>
    public static void AddExplosiveForce(this Rigidbody2D?[] bodies, float force, Vector2 centre, float radius)
    {
        foreach (var body in bodies)
        {
            if (body is null || body.IsDestroyed) continue;
            var v = body.Position - centre;
            float dist = v.Length();
            var dir = dist > 0.00001f ? v / dist : Vector2.Zero;
            float f = Math.Clamp((radius - dist) / radius, 0f, 1f);
            if (float.IsNaN(f)) f = 0f; // a zero radius at the very centre: no push rather than a NaN one
            body.AddForce(dir * (force * f), ForceMode2D.Impulse);
            float spin = force * 0.5f * f;
            body.AddTorque(dir.X < 0f ? -spin : spin, ForceMode2D.Impulse);
        }
    }
}
