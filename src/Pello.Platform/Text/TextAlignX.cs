namespace Pello.Platform.Text;

/// <summary>Where lines sit across the text's box. Justified stretches every line but a paragraph's last.</summary>
public enum TextAlignX
{
    Left,
    Center,
    Right,
    Justified,
}
