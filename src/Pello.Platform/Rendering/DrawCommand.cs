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

    /// <summary>Name of the scene object that produced the command (for tests and debugging).</summary>
    public string? Source { get; init; }
}
