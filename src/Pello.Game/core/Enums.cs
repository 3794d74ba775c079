/// <summary>The game's shared kinds, and the catalogue ids of the built-in songs.</summary>
/// <remarks>Immutable; any thread.</remarks>
public static partial class Enums
{
    /// <summary>Catalogue ids of the built-in songs; they must equal the ids of the authored song items.</summary>
    public static readonly IReadOnlyDictionary<Songs, string> SongsToID = new Dictionary<Songs, string>
    {
        [Songs.IceCafe] = "8f0f32cd-1b07-43f7-b8fe-bc84b29b4462",
        [Songs.SweetDance] = "36374b25-c555-46f8-bc94-2997dbbecaa6",
        [Songs.SweetHeart] = "1274ba1c-3ca1-4141-bb10-f76a0e2dfe64",
        [Songs.SpecialGift] = "14a5e034-9ba8-4a5f-8d81-5c91e75dfd9d",
        [Songs.FirstSnow] = "73adf41b-1425-4655-81c2-8e04f4019590",
        [Songs.ReindeerSmile] = "d33fb502-278d-40af-9d19-790ffff47701",
        [Songs.MerryChristmas] = "3d1602eb-6877-4ec8-b15c-8fd7621d462b",
        [Songs.SnowQueensKiss] = "6ff41b14-ae0f-4445-b020-ac911dde72cb",
        [Songs.OceanBreeze] = "87149487-4bd3-4e8d-be4c-f84a13656bf9",
    };

    /// <summary>The catalogue id of a built-in song.</summary>
    /// <exception cref="KeyNotFoundException">The value is no member of <see cref="Songs"/>.</exception>
    public static string GetGuidFromSong(Songs song) => SongsToID[song];
}
