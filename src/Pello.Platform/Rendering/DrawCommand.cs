using System.Numerics;
using Pello.Platform.Text;

namespace Pello.Platform.Rendering;

/// <summary>
/// One textured or solid quad in screen pixels. The quad spans (0,0)..(Size) in its local space, y down, and
/// <see cref="Transform"/> maps that local space to screen pixels.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }

    /// <summary>Sprite key (path under assets/ without extension) for <see cref="DrawKind.Sprite"/>.</summary>
    public string? SpriteKey { get; init; }

    /// <summary>Text for <see cref="DrawKind.Text"/>.</summary>
    public string? Text { get; init; }

    /// <summary>Font size in pixels for <see cref="DrawKind.Text"/>.</summary>
    public float FontSize { get; init; }

    /// <summary>Font family or theme key for <see cref="DrawKind.Text"/>; null for the default font.</summary>
    public string? Font { get; init; }

    /// <summary>The laid-out text for <see cref="DrawKind.TextBlock"/>; <see cref="Color"/> tints it as a whole.</summary>
    public TextLayoutResult? TextBlock { get; init; }

    /// <summary>Outline and glow for <see cref="DrawKind.TextBlock"/>; null draws the fill only.</summary>
    public TextMaterial? Material { get; init; }

    public Vector2 Size { get; init; }

    public Matrix3x2 Transform { get; init; }

    public Color Color { get; init; }

    /// <summary>Screen-space clip rectangle (x, y, width, height), or null for none.</summary>
    public Vector4? Clip { get; init; }

    /// <summary>Draw order: lower first. Commands with equal keys keep submission order.</summary>
    public long SortKey { get; init; }

    /// <summary>For sprites: the part of the texture shown, (u0, v0, u1, v1) with v down; null shows all of it.
    /// The texture is rasterized at the size the whole sprite would have at this scale.</summary>
    public Vector4? UvRect { get; init; }

    /// <summary>For a 9-sliced sprite: the borders as drawn, in quad units (left, top, right, bottom); null draws
    /// the sprite stretched.</summary>
    public Vector4? Slice { get; init; }

    /// <summary>For a 9-sliced sprite: the same borders as fractions of the texture (left, top, right, bottom).</summary>
    public Vector4 SliceUv { get; init; }

    /// <summary>For a 9-sliced sprite: leave the centre patch out.</summary>
    public bool SliceHollow { get; init; }

    /// <summary>For <see cref="DrawKind.Mesh"/>: triangles (three vertices each) in quad space, textured by
    /// <see cref="SpriteKey"/> (rasterized at <see cref="Size"/>) or plain; each vertex colour is tinted by <see cref="Color"/>.</summary>
    public ReadOnlyMemory<MeshVertex> Vertices { get; init; }

    /// <summary>Saturation multiplier (0 grey, 1 unchanged); null leaves the colours alone.</summary>
    public float? HsvSaturation { get; init; }

    /// <summary>Hue shift as a fraction of the colour wheel (0..1); null leaves the hue alone.</summary>
    public float? HsvShift { get; init; }

    /// <summary>For a run-time texture drawn through the threshold pass: pixels with alpha above this become solid in
    /// their own colour (unpremultiplied) times <see cref="Color"/>, the others clear; null draws the texture as it is.</summary>
    public float? Threshold { get; init; }

    /// <summary>Name of the scene object that produced the command (for tests and debugging).</summary>
    public string? Source { get; init; }
}
