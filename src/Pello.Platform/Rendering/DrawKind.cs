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

    /// <summary>
    /// A laid-out text (<see cref="DrawCommand.TextBlock"/>) in the box's local space, with its styles and
    /// <see cref="DrawCommand.Material"/>; drawn per character when its quads were changed.
    /// </summary>
    TextBlock,

    /// <summary>A texture made at run time (a capture, or one loaded from PNG bytes) named by <see cref="DrawCommand.SpriteKey"/>.</summary>
    Texture,

    /// <summary>Triangles with vertex colours (<see cref="DrawCommand.Vertices"/>), optionally textured.</summary>
    Mesh,
}
