namespace Pello.Platform.Rendering;

/// <summary>What a draw command paints.</summary>
public enum DrawKind
{
    /// <summary>A solid, tinted rectangle.</summary>
    Rect,

    /// <summary>A sprite (SVG art rasterized by the back end at the drawn size).</summary>
    Sprite,

    /// <summary>A run of shaped text, rasterized by the back end.</summary>
    Text,

    /// <summary>Triangles with vertex colours (<see cref="DrawCommand.Vertices"/>), optionally textured.</summary>
    Mesh,
}
