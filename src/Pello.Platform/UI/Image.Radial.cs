using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.UI;

public sealed partial class Image
{
    private MeshVertex[] _radial = Array.Empty<MeshVertex>();
    private (float Amount, int Origin, bool Clockwise) _radialKey = (-1f, 0, false);
    private int _radialCount;

    /// <summary>A fan from the centre to the rectangle's edge, swept from the origin by the fill amount. The mesh is
    /// in unit quad space and rebuilt only when the fill, origin or direction change; the command's colour tints it.</summary>
    private void AddRadial(in UiDrawContext ctx, Rect rect)
    {
        var key = (_fillAmount, FillOrigin, FillClockwise);
        if (key != _radialKey) { _radialKey = key; BuildRadial(Color.White); }
        var c = ctx.Command(DrawKind.Mesh, rect, Color);
        // Vertices are built for a 1 × 1 quad, so the command scales them to the rect.
        ctx.List.Add(Finish(c) with
        {
            Size = Vector2.One,
            Transform = Matrix3x2.CreateScale(rect.Width, rect.Height) * c.Transform,
            Vertices = new ReadOnlyMemory<MeshVertex>(_radial, 0, _radialCount),
        });
    }

    private void BuildRadial(Color color)
    {
        float start = (FillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * _fillAmount * (FillClockwise ? -1f : 1f);
        // Edge points: the start, every 45° corner direction crossed, and the end.
        Span<float> angles = stackalloc float[12];
        int n = 0;
        angles[n++] = start;
        float step = FillClockwise ? -45f : 45f;
        float first = FillClockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (first == start) first += step * 2f;
        for (float a = first; FillClockwise ? a > start + sweep : a < start + sweep; a += step * 2f) angles[n++] = a;
        angles[n++] = start + sweep;
        int count = (n - 1) * 3;
        if (_radial.Length < count) _radial = new MeshVertex[12 * 3];
        var centre = new MeshVertex(new Vector2(0.5f), color, new Vector2(0.5f));
        for (int i = 0; i < n - 1; i++)
        {
            _radial[i * 3] = centre;
            _radial[i * 3 + 1] = Edge(angles[i], color);
            _radial[i * 3 + 2] = Edge(angles[i + 1], color);
        }
        _radialCount = count;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (y up) leaves the unit square, in quad space.</summary>
    private static MeshVertex Edge(float degrees, Color color)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var q = new Vector2((d.X + 1f) / 2f, (1f - d.Y) / 2f);
        return new MeshVertex(q, color, q);
    }
}
