using Pello.Platform.Core;

/// <summary>The sprites of an option that light up while its spot is edited (when not just the option's own).</summary>
public class GlowSprites : Component
{
    public SpriteRenderer[] _SpritesToGlow = [];

    public SpriteRenderer[] GetSprites() => _SpritesToGlow;
}
