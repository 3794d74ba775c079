using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>
/// One laid-out character (a shaped cluster, or an inline sprite): where its pen starts, its line's baseline, its
/// advance and box, and its style.
/// </summary>
public readonly record struct TextCharacter(
    string Text, int Line, float X, float Baseline, float Advance, float Ascent, float Descent,
    TextFont Font, float FontSize, Color Color, int SpriteIndex = -1)
{
    public bool IsSprite => SpriteIndex >= 0;

    /// <summary>A space the line may break after; it draws nothing.</summary>
    public bool IsSpace => !IsSprite && Text.Length > 0 && LineBreaking.IsBreakingSpace(LineBreaking.CodePointAt(Text, 0));

    /// <summary>The character's box as a quad.</summary>
    public CharQuad Quad => new(
        new(X, Baseline + Descent), new(X, Baseline - Ascent), new(X + Advance, Baseline - Ascent), new(X + Advance, Baseline + Descent),
        Baseline, Line);
}
