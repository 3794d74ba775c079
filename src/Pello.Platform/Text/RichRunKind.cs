namespace Pello.Platform.Text;

/// <summary>What one piece of parsed rich text is.</summary>
public enum RichRunKind
{
    /// <summary>Characters in one style.</summary>
    Text,

    /// <summary>One inline sprite from the text's sprite set.</summary>
    Sprite,

    /// <summary>A forced line break ("\n" or &lt;br&gt;).</summary>
    LineBreak,
}
