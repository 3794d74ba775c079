using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>A shaped cluster, an inline sprite or a forced break, before it is placed on a line.</summary>
internal readonly record struct LayoutItem(
    string Text, int CodePoint, float Advance, FontMetrics Metrics, TextFont Font, float Size, Color Color, int Sprite, bool IsBreak)
{
    // Sprites break like letters: only at the spaces around them.
    public const int SpriteCodePoint = 0xFFFC;

    public bool IsSpace => !IsBreak && Sprite < 0 && LineBreaking.IsBreakingSpace(CodePoint);
}
