namespace Pello.Platform.Text;

/// <summary>Space kept free inside the text's box, in the same units as the box.</summary>
public readonly record struct TextMargins(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static readonly TextMargins None = new();
}
