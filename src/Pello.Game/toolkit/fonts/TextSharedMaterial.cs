using System.Runtime.CompilerServices;
using Pello.Platform.Text;
using Pello.Platform.UI;

/// <summary>
/// The style material each text is drawn with (its outline and glow preset), kept beside the text component so font
/// themes can read a text's style by its material's name and swap in the same style of another font.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class TextSharedMaterial
{
    private static readonly ConditionalWeakTable<Text, TextMaterial> Materials = new();

    /// <summary>The text's material, or null when it has none of its own.</summary>
    public static TextMaterial? GetSharedMaterial(this Text text) => Materials.TryGetValue(text, out var m) ? m : null;

    public static void SetSharedMaterial(this Text text, TextMaterial? material)
    {
        if (material is null) Materials.Remove(text);
        else Materials.AddOrUpdate(text, material);
    }
}
