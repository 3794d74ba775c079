using System.Numerics;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>Pushes transformed, textured quads straight into Raylib's batch. Main thread, inside a drawing frame.</summary>
internal static class QuadDrawer
{
    /// <summary>
    /// Draws the local rectangle (offset)..(offset + size) under the transform with the whole texture on it.
    /// The colour is premultiplied, to match the premultiplied blending the renderer draws with.
    /// </summary>
    public static void Draw(uint textureId, in Matrix3x2 transform, Vector2 offset, Vector2 size, Raylib_cs.Color premultiplied) =>
        Draw(textureId, transform, offset, size, premultiplied, new Vector4(0, 0, 1, 1));

    /// <summary>As above with the texture part (u0, v0, u1, v1), v down.</summary>
    public static void Draw(uint textureId, in Matrix3x2 transform, Vector2 offset, Vector2 size, Raylib_cs.Color premultiplied, Vector4 uv)
    {
        var tl = Vector2.Transform(offset, transform);
        var tr = Vector2.Transform(offset + new Vector2(size.X, 0), transform);
        var bl = Vector2.Transform(offset + new Vector2(0, size.Y), transform);
        var br = Vector2.Transform(offset + size, transform);

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        Rlgl.Normal3f(0, 0, 1);
        // Raylib's winding: top-left, bottom-left, bottom-right, top-right. A mirrored transform (a character
        // turned round by a negative scale) reverses it, and Raylib would cull the quad: go round the other way.
        if (transform.GetDeterminant() >= 0f)
        {
            Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(tl.X, tl.Y);
            Rlgl.TexCoord2f(uv.X, uv.W); Rlgl.Vertex2f(bl.X, bl.Y);
            Rlgl.TexCoord2f(uv.Z, uv.W); Rlgl.Vertex2f(br.X, br.Y);
            Rlgl.TexCoord2f(uv.Z, uv.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        }
        else
        {
            Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(tl.X, tl.Y);
            Rlgl.TexCoord2f(uv.Z, uv.Y); Rlgl.Vertex2f(tr.X, tr.Y);
            Rlgl.TexCoord2f(uv.Z, uv.W); Rlgl.Vertex2f(br.X, br.Y);
            Rlgl.TexCoord2f(uv.X, uv.W); Rlgl.Vertex2f(bl.X, bl.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A straight-alpha colour as premultiplied bytes.</summary>
    public static Raylib_cs.Color Premultiply(Pello.Platform.Rendering.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(
            ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
