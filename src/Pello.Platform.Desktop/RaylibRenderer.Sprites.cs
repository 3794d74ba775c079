using System.Numerics;
using Pello.Platform.Rendering;
using Raylib_cs;

namespace Pello.Platform.Desktop;

public sealed partial class RaylibRenderer
{
    private void DrawSprite(in DrawCommand command)
    {
        if (command.SpriteKey is null) return;
        var scale = RasterSize.AxisScale(command.Transform);
        var tint = QuadDrawer.Premultiply(command.Color);
        if (command.Slice is { } slice)
        {
            DrawSliced(command, slice, scale, tint);
            return;
        }
        var uv = command.UvRect ?? new Vector4(0, 0, 1, 1);
        // A part of a sprite uses the raster of the whole sprite at this scale, so a fill reuses one texture.
        var uvSize = new Vector2(MathF.Max(1e-4f, uv.Z - uv.X), MathF.Max(1e-4f, uv.W - uv.Y));
        if (!TryTexture(command, command.Size / uvSize * scale, out var texture)) return;
        QuadDrawer.Draw(texture.Id, command.Transform, Vector2.Zero, command.Size, tint, uv);
    }

    /// <summary>Nine quads: corners at their drawn border size, edges stretched one way, the centre both ways.</summary>
    private void DrawSliced(in DrawCommand command, Vector4 slice, Vector2 scale, Raylib_cs.Color tint)
    {
        var u = command.SliceUv;
        // The raster is the whole sprite at the size its borders are drawn at.
        var full = new Vector2(
            u.X + u.Z > 0 ? (slice.X + slice.Z) / (u.X + u.Z) : command.Size.X,
            u.Y + u.W > 0 ? (slice.Y + slice.W) / (u.Y + u.W) : command.Size.Y);
        if (!TryTexture(command, full * scale, out var texture)) return;
        var size = command.Size;
        Span<float> xs = [0, slice.X, size.X - slice.Z, size.X];
        Span<float> ys = [0, slice.Y, size.Y - slice.W, size.Y];
        Span<float> us = [0, u.X, 1 - u.Z, 1];
        Span<float> vs = [0, u.Y, 1 - u.W, 1];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && command.SliceHollow) continue;
            var offset = new Vector2(xs[col], ys[row]);
            var part = new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
            if (part.X <= 0 || part.Y <= 0) continue;
            QuadDrawer.Draw(texture.Id, command.Transform, offset, part, tint, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]));
        }
    }

    private void DrawMesh(in DrawCommand command)
    {
        var vertices = command.Vertices.Span;
        if (vertices.Length < 3) return;
        uint textureId = Rlgl.GetTextureIdDefault();
        if (command.SpriteKey is not null)
        {
            if (!TryTexture(command, command.Size * RasterSize.AxisScale(command.Transform), out var texture)) return;
            textureId = texture.Id;
        }
        var m = command.Transform;
        var tint = HsvFilter.Apply(command.Color, command.SpriteKey is null ? command.HsvSaturation : null,
            command.SpriteKey is null ? command.HsvShift : null);
        int n = vertices.Length - vertices.Length % 3;
        // Each triangle goes in as a quad with its last corner doubled: a change of draw mode would drop the
        // texture in Raylib's batch.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        for (int i = 0; i < n; i += 3)
        {
            var a = Vector2.Transform(vertices[i].Position, m);
            var b = Vector2.Transform(vertices[i + 1].Position, m);
            var c0 = Vector2.Transform(vertices[i + 2].Position, m);
            // Raylib culls one winding; meshes may come either way round, so each triangle is put the drawn way.
            bool flip = (b.X - a.X) * (c0.Y - a.Y) - (b.Y - a.Y) * (c0.X - a.X) > 0f;
            Rlgl.CheckRenderBatchLimit(4);
            for (int k = 0; k < 4; k++)
            {
                int j = Math.Min(k, 2);
                var v = vertices[i + (flip && j > 0 ? 3 - j : j)];
                var c = QuadDrawer.Premultiply(v.Color * tint);
                var p = Vector2.Transform(v.Position, m);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The sprite rasterized at about <paramref name="pixels"/> (cached by key, size and colour filter).</summary>
    private bool TryTexture(in DrawCommand command, Vector2 pixels, out Texture2D texture)
    {
        texture = default;
        var w = RasterSize.Bucket(pixels.X);
        var h = RasterSize.Bucket(pixels.Y);
        if (w == 0 || h == 0) return false;
        var filter = HsvFilter.Key(command.HsvSaturation, command.HsvShift);
        var key = new TextureKey(false, command.SpriteKey!, filter, w, h);
        if (_textures.TryGet(key, out texture)) return true;
        var raster = Raster(command.SpriteKey!, w, h);
        if (raster is null) return false;
        if (filter is not null) HsvFilter.Apply(raster, command.HsvSaturation, command.HsvShift);
        texture = GpuTexture.Upload(raster);
        _textures.Add(key, texture, raster.ByteSize);
        return true;
    }

    // From the raster cache on disk when this art was drawn at this size before, else parsed and rasterized.
    private RasterImage? Raster(string key, int w, int h)
    {
        var text = SvgText(key);
        if (text is null) return null;
        if (_diskCache?.TryLoad(text, w, h) is { } kept) return kept;
        var art = ArtFor(key, text);
        if (art is null) return null;
        var raster = art.Rasterize(w, h);
        _diskCache?.Store(text, raster);
        return raster;
    }
}
