using Pello;
using Pello.Platform.Rendering;

namespace WGK.WordSearch;

/// <summary>
/// The colours of the grid's highlights. The palette changes with the word-connect level; inside it, every found word
/// takes the next colour, while the moving selection and letter hints leave the colour where it is. Found highlights
/// take the player's highlight opacity; the selection is opaque.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class HighlightPalette
{
    /// <summary>The opacity a found-word or hint highlight asks for; anything below 1 means "the player's opacity".</summary>
    public const float FoundOpacity = 0.5f;

    private readonly IReadOnlyList<IReadOnlyList<Color>> palettes;

    public HighlightPalette(IReadOnlyList<IReadOnlyList<Color>> palettes) => this.palettes = palettes ?? [];

    /// <summary>The next colour's index inside the palette.</summary>
    public int colIndex { get; private set; }

    /// <summary>The player's opacity for found highlights (the profile's; 0.5 without one).</summary>
    public static float PlayerOpacity => App.m_PlayerProfile?._WordSearchOpacity ?? FoundOpacity;

    public void Reset() => colIndex = 0;

    /// <summary>
    /// The colour for a new highlight. Below full opacity the alpha is the player's opacity and, unless it is a hint,
    /// the index moves on; at full opacity the colour is opaque and the index stays.
    /// </summary>
    public Color Assign(float opacity, bool hint)
    {
        IReadOnlyList<Color>? palette = Current();
        if (palette is null || palette.Count == 0)
        {
            PPLogger.Error("[CharacterGrid] Highlight Colors is empty.");
            return Color.White;
        }
        Color colour = palette[colIndex % palette.Count];
        if (opacity >= 1f) return colour.WithAlpha(opacity);
        if (!hint) colIndex = (colIndex + 1) % palette.Count;
        return colour.WithAlpha(PlayerOpacity);
    }

    /// <summary>The moving selection's colour: opaque, the index unchanged.</summary>
    public Color Selection() => Assign(1f, hint: false);

    /// <summary>A found word's colour: the selection's colour at the player's opacity, and the index moves on.</summary>
    public Color Found(Color selection)
    {
        Assign(FoundOpacity, hint: false);
        return selection.WithAlpha(PlayerOpacity);
    }

    private IReadOnlyList<Color>? Current()
    {
        if (palettes.Count == 0) return null;
        int level = GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);
        return palettes[((level % palettes.Count) + palettes.Count) % palettes.Count];
    }
}
