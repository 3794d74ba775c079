namespace Pello.Platform.Text;

/// <summary>Where the block of lines sits up and down the text's box.</summary>
public enum TextAlignY
{
    Top,
    Middle,
    Bottom,
}
