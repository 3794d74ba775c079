/// <summary>An album of the song catalogue: its value, its title (<c>ItemName</c>) and its description key.</summary>
public class SongSet : AtlasItem
{
    public Enums.SongSets _Set;
}
