using Pello.Platform.Rendering;

/// <summary>
/// An album of the song catalogue: its value, its title (<c>ItemName</c>, shown as written), the key of its category
/// label, how it is unlocked as a whole, its tab colour and its gold-note price.
/// </summary>
public class SongSet : AtlasItem
{
    public Enums.SongSets _Set;

    /// <summary>Key of the album's category label on its tab.</summary>
    public string Category = string.Empty;

    public SongsManager.UnlockType UnlockType;

    public Color CategoryColor = Color.White;

    /// <summary>The record's own key in the catalogue files ("CelestialCadence").</summary>
    public string AssetName = string.Empty;

    /// <summary>The record as analytics name it: its key and " (SongSet)".</summary>
    public override string ToString() => AssetName + " (" + nameof(SongSet) + ")";
}
