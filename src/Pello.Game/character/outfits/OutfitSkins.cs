/// <summary>The character's skins; the closet fills in the catalogue of skin names.</summary>
public static partial class OutfitSkins
{
    /// <summary>The skin name of an empty slot.</summary>
    public const string None = "none";
}
