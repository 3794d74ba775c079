namespace PP.Games.KitchenCraft;

/// <summary>Where the kitchen's pictures live.</summary>
public static class KitchenArt
{
    public const string Room = "art/kitchen/room/";
    public const string Shop = "art/kitchen/shop/";
    public const string Stations = "art/kitchen/stations/";

    /// <summary>The room's backgrounds, one per band of 20 days.</summary>
    public static readonly string[] Backgrounds = [Room + "background_0", Room + "background_1", Room + "background_2"];

    /// <summary>What fills the screen around the room, per band.</summary>
    public static readonly string[] Backdrops = [Room + "backdrop_0", Room + "backdrop_1", Room + "backdrop_2"];
}
