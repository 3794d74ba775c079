/// <summary>What every piece and set of the closet shares beyond a catalogue item.</summary>
public abstract class OutfitBase : AtlasItem
{
    /// <summary>The atlas of outfit icons, used when a record names none.</summary>
    public const string DefaultAtlas = "spatPelloOutfits";

    /// <summary>Whether the closet shows a tile for it.</summary>
    public bool Visible = true;

    /// <summary>Stars advertised on the tile while it is not owned (paid by activity steps, not by the closet).</summary>
    public int StarAmount;

    /// <summary>Fills what a record may leave out once it is read.</summary>
    public void OnLoaded()
    {
        if (string.IsNullOrEmpty(atlasAddress)) atlasAddress = DefaultAtlas;
    }
}
