namespace Pello;

/// <summary>A powerup of the catalogue: the game it belongs to, which kitchen powerup it is, and the first usable level.</summary>
public sealed class PowerupDefinition : AtlasItem
{
    public Enums.MainGames mainGame;
    public Enums.KitchenCraftPowerupType kitchenCraftPowerup;
    public int unlockLevel;

    /// <summary>The powerup's key within its game: the kitchen value for the kitchen, 0 for any other game.</summary>
    public int PowerupTypeValue => mainGame == Enums.MainGames.VodadazOzada_Vire ? (int)kitchenCraftPowerup : 0;

    public static IReadOnlyList<Enums.KitchenCraftPowerupType> GetKitchenCraftPowerupTypes() => Enum.GetValues<Enums.KitchenCraftPowerupType>();
}

/// <summary>
/// The powerup catalogue that ships as the built-in content "PowerupDatabase" ("definitions/kitchen/powerup_database").
/// A record that cannot be read is left out with a message naming it.
/// </summary>
public sealed class PowerupDatabase
{
    public const string ResourceName = "PowerupDatabase";
    public const string Key = "definitions/kitchen/powerup_database";

    public List<PowerupDefinition> powerupDefinitions = new();

    /// <summary>The database from the store, or null when the file is missing or is no list of records.</summary>
    public static PowerupDatabase? Load(Pello.Platform.Assets.AssetStore store, string key = Key)
    {
        if (!File.Exists(Path.Combine(store.RootPath, key + ".json"))) return null;
        var list = DefinitionLoader.Load(store, key, Read);
        return new PowerupDatabase { powerupDefinitions = [.. list.Items] };
    }

    private static PowerupDefinition Read(DefinitionReader r) => new()
    {
        Id = r.Text("id"),
        mainGame = r.Enum<Enums.MainGames>("game"),
        kitchenCraftPowerup = r.OptionalText("kitchenPowerup").Length > 0 ? r.Enum<Enums.KitchenCraftPowerupType>("kitchenPowerup") : default,
        unlockLevel = r.Int("unlockLevel", 0),
        ItemName = r.Text("name"),
        LocalizationNameKey = r.Text("nameKey"),
        LocalizationDescriptionKey = r.Text("descriptionKey"),
        atlasAddress = r.OptionalText("atlas"),
        spriteNameInAtlas = r.OptionalText("sprite"),
    };
}
