using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen's saved progress: every container's upgrade level, kept in the level data under "VodadazOzada_Vire".
/// A new progress holds all 27 containers at level 0 in declaration order, so the saved form always names them all.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CookingProgress : WGK.ISaveable
{
    public const string Key = "VodadazOzada_Vire";

    public Dictionary<ContainerType, int> ContainerUpgrades { get; } = Enum.GetValues<ContainerType>().ToDictionary(t => t, _ => 0);

    public string SaveId => Key;

    public JsonNode? Save() => Serialize();

    public void Load(JsonNode? node) => Deserialize(node);

    public JsonNode Serialize()
    {
        var upgrades = new JsonObject();
        foreach (var (type, level) in ContainerUpgrades) upgrades[type.ToString()] = level;
        return new JsonObject { ["ContainerUpgrades"] = upgrades };
    }

    /// <summary>Reads the saved levels; an unknown name warns and is skipped, a member that is no whole number too.</summary>
    public void Deserialize(JsonNode? node)
    {
        if (node is not JsonObject entry)
        {
            Pello.Platform.Logging.Log.Warning("PlayerProgress JSON node is empty or invalid.");
            return;
        }
        if (entry["ContainerUpgrades"] is not JsonObject upgrades) return;
        foreach (var (name, value) in upgrades)
        {
            // Names must match exactly: the enumeration's parser would also take numbers and other casings.
            if (!Enum.GetNames<ContainerType>().Contains(name, StringComparer.Ordinal))
            {
                Pello.Platform.Logging.Log.Warning("Unknown ContainerType '" + name + "' encountered during deserialization.");
                continue;
            }
            if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int level))
                ContainerUpgrades[Enum.Parse<ContainerType>(name)] = level;
            else
                Pello.Platform.Logging.Log.Warning($"[CookingProgress] The saved level of {name} is no whole number and is left at {ContainerUpgrades[Enum.Parse<ContainerType>(name)]}.");
        }
    }
}
