using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Core;

/// <summary>
/// A soft round light in the world: a glow of <see cref="Color"/> that is brightest at its object and fades to nothing
/// at <see cref="Radius"/> world units, added to what is under it. <see cref="Intensity"/> 0 draws nothing. Sorted
/// like a sprite renderer, through every camera that sees the object's layer. Main thread only.
/// </summary>
public sealed class Light2D : Component, IWorldDrawSource
{
    private const int Segments = 24;
    // The glow keeps this share of its strength at this share of the radius, so it reads as a halo, not a cone.
    private const float InnerRing = 0.4f, InnerStrength = 0.45f;

    private readonly MeshVertex[] _mesh = new MeshVertex[Segments * 9];
    private (float, float, Color) _built = (-1f, -1f, default);

    /// <summary>How strong the glow is at its centre, 0 (off) to 1 (the full colour added).</summary>
    public float Intensity { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Reach in world units before the object's scale.</summary>
    public float Radius { get; set; } = 1f;

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    protected override void OnEnable() => LiveEngine!.AddWorldDrawSource(this);

    protected override void OnDisable() => LiveEngine?.RemoveWorldDrawSource(this);

    /// <inheritdoc />
    public void AddTo(DrawList list, int cameraRank, in Matrix3x2 worldToPixels)
    {
        float intensity = Math.Clamp(Intensity, 0f, 1f);
        if (!(intensity > 0f) || !(Radius > 0f) || !float.IsFinite(Radius) || Color.A <= 0f) return;
        if (_built != (intensity, Radius, Color)) Build(intensity);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Vertices = _mesh,
            Size = new Vector2(Radius * 2f),
            Transform = Transform.WorldMatrix * worldToPixels,
            Color = Color.White,
            Additive = true,
            SortKey = SortKeys.For(cameraRank, Engine.SortingLayerRank(SortingLayer), SortingOrder, Transform.Position.Z),
            Source = SceneObject.Name,
        });
    }

    private void Build(float intensity)
    {
        _built = (intensity, Radius, Color);
        var centre = new MeshVertex(Vector2.Zero, Color.WithAlpha(intensity * Color.A), Vector2.Zero);
        var inner = Color.WithAlpha(intensity * InnerStrength * Color.A);
        var outer = Color.WithAlpha(0f);
        int n = 0;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var i0 = new MeshVertex(d0 * Radius * InnerRing, inner, Vector2.Zero);
            var i1 = new MeshVertex(d1 * Radius * InnerRing, inner, Vector2.Zero);
            var o0 = new MeshVertex(d0 * Radius, outer, Vector2.Zero);
            var o1 = new MeshVertex(d1 * Radius, outer, Vector2.Zero);
            _mesh[n++] = centre; _mesh[n++] = i0; _mesh[n++] = i1;
            _mesh[n++] = i0; _mesh[n++] = o0; _mesh[n++] = o1;
            _mesh[n++] = i0; _mesh[n++] = o1; _mesh[n++] = i1;
        }
    }
}
