using System.Numerics;

namespace WGK.WordSearch;

/// <summary>Where a highlight capsule sits: its centre, its size on screen and its turn (degrees, clockwise).</summary>
public readonly record struct HighlightPlacement(Vector2 Centre, float Length, float Thickness, float AngleDegrees)
{
    /// <summary>The uniform scale that makes a nine-sliced sprite of height <paramref name="spriteHeight"/> this thick.</summary>
    public float SpriteScale(float spriteHeight) => Thickness / spriteHeight;

    /// <summary>The sprite's width before that scale, so that it is <see cref="Length"/> long on screen.</summary>
    public float SpriteWidth(float spriteHeight) => Length / SpriteScale(spriteHeight);
}
