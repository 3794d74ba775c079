namespace Pello.Platform.Text;

/// <summary>
/// One piece of parsed rich text. <see cref="Text"/> holds the characters of a text run (empty for sprites and
/// breaks); <see cref="SpriteIndex"/> the sprite of a sprite run.
/// </summary>
public readonly record struct RichRun(RichRunKind Kind, string Text, TextStyle Style, int SpriteIndex = -1)
{
    public static RichRun Chars(string text, TextStyle style) => new(RichRunKind.Text, text, style);

    public static RichRun Sprite(int index, TextStyle style) => new(RichRunKind.Sprite, "", style, index);

    public static RichRun Break(TextStyle style) => new(RichRunKind.LineBreak, "", style);
}
