using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// Draws a sprite (or, without a key, a solid rectangle) of <see cref="Size"/> world units centred on its object,
/// through every camera that sees the object's layer. Order: sorting layer (<see cref="Engine.SortingLayers"/>),
/// then <see cref="SortingOrder"/>, then farther z first.
/// </summary>
public sealed class SpriteRenderer : Component, IHasColor, IHasAlpha
{
    /// <summary>Sprite key (path under assets/ without extension); null draws a solid rectangle.</summary>
    public string? SpriteKey { get; set; }

    /// <summary>A run-time texture key (a render texture's <see cref="RenderTexture.Key"/>, or one loaded by the
    /// screen capture); when set it is drawn instead of the sprite.</summary>
    public string? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Name of a sorting layer; unknown names sort as the first layer.</summary>
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>The material drawn with, perhaps shared with other renderers; null draws the colour alone.</summary>
    public SpriteMaterial? SharedMaterial
    {
        get => _material;
        set { _material = value; _ownMaterial = false; }
    }

    /// <summary>This renderer's own material: the shared one is copied on first use, so changes stay here.</summary>
    public SpriteMaterial Material
    {
        get
        {
            if (!_ownMaterial)
            {
                _material = _material?.Copy() ?? new SpriteMaterial();
                _ownMaterial = true;
            }
            return _material!;
        }
        set { _material = value; _ownMaterial = true; }
    }

    private SpriteMaterial? _material;
    private bool _ownMaterial;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override void OnEnable() => LiveEngine!.Sprites.Add(this);

    protected override void OnDisable() => LiveEngine?.Sprites.Remove(this);

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
