using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen's upgrade settings: one <see cref="UpgradeData"/> per shop container, read from
/// "definitions/kitchen/upgrades" and sorted by unlock day (a stable sort, so equal days keep the file's order). A
/// record that cannot be read is left out with a message naming it.
/// </summary>
/// <remarks>Main thread. Read once per run, on first use.</remarks>
public sealed class UpgradeCatalogue
{
    public const string Key = "definitions/kitchen/upgrades";

    private static UpgradeCatalogue? current;

    public UpgradeCatalogue(IEnumerable<UpgradeData> data, IReadOnlyList<string>? errors = null)
    {
        Settings = [.. data.OrderBy(d => d.unlockDay).Select(d => new UpgradeManager.UpgradeSettings { type = d.type, upgradeData = d })];
        Errors = errors ?? [];
    }

    /// <summary>The settings entries, by unlock day.</summary>
    public IReadOnlyList<UpgradeManager.UpgradeSettings> Settings { get; }

    public IReadOnlyList<string> Errors { get; }

    /// <summary>The shipped catalogue, loaded through the game's asset store on first use (empty without one).</summary>
    public static UpgradeCatalogue Current
    {
        get => current ??= ServiceRoot.Current.Assets is { } store ? Load(store) : new UpgradeCatalogue([]);
        set => current = value;
    }

    /// <summary>The upgrade data of the first entry of the type, or null.</summary>
    public UpgradeData? GetUpgradeDataForType(ContainerType type) => Settings.FirstOrDefault(s => s.type == type)?.upgradeData;

    /// <summary>
    /// The day the container unlocks. A container without an entry never unlocks (logged): asking for one is a content
    /// fault, and a locked station is the safe reading of it.
    /// </summary>
    public int GetUnlockDay(ContainerType type)
    {
        if (GetUpgradeDataForType(type) is { } data) return data.GetUnlockDay();
        PPLogger.Error("[UpgradeManager] No upgrade settings for " + type + "; it stays locked.");
        return int.MaxValue;
    }

    /// <summary>True when the kitchen day has reached the container's unlock day.</summary>
    public bool IsUnlocked(ContainerType type, int day) => day >= GetUnlockDay(type);

    public static UpgradeCatalogue Load(AssetStore store, string key = Key)
    {
        var list = DefinitionLoader.Load(store, key, Read);
        return new UpgradeCatalogue(list.Items, list.Errors);
    }

    private static UpgradeData Read(DefinitionReader r)
    {
        var type = r.Enum<ContainerType>("type");
        JsonArray levels = r.Array("levels");
        if (levels.Count == 0) throw new DefinitionException("\"levels\" must list at least one level");
        UpgradeData data = r.Text("kind") switch
        {
            "plain" => new UpgradeData(),
            "cookingMachine" => new UpgradeDataCookingMachine { UpgradeDescription = r.Text("upgradeDescription") },
            "ice" => new UpgradeDataIce { UpgradeDescription = r.Text("upgradeDescription") },
            "mochi" => new UpgradeDataMochi(),
            "tea" => new UpgradeDataTea { UpgradeDescription = r.Text("upgradeDescription") },
            _ => throw new DefinitionException("\"kind\" must be plain, cookingMachine, ice, mochi or tea"),
        };
        data.Id = r.Text("id");
        data.type = type;
        data.unlockDay = r.Int("unlockDay");
        data.unlockedUIObj = r.OptionalText("unlockedPicture");
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is not JsonObject level) throw new DefinitionException($"level {i} is not an object");
            var l = new DefinitionReader(level, null);
            data.upgradeSprites.Add(SpriteKey(l, "sprite", i));
            data.upgradeCosts.Add(Math.Max(0, l.Int("cost")));
            data.localizationNameKeys.Add(l.Text("nameKey"));
            data.localizationDescriptionKeys.Add(l.Text("descriptionKey"));
            if (l.OptionalText("orderSprite") is { Length: > 0 } order) data.orderSprites.Add(order);
            if (l.OptionalText("windowSprite") is { Length: > 0 } window) data.upgradeSpritesInWindow.Add(window);
            switch (data)
            {
                case UpgradeDataCookingMachine oven:
                    oven.CookingTime.Add(Seconds(level, "cookingTime", i));
                    oven.SafeTime.Add(Seconds(level, "safeTime", i));
                    oven.BurnTime.Add(Seconds(level, "burnTime", i));
                    break;
                case UpgradeDataIce ice:
                    ice.RefillTime.Add(Seconds(level, "refillTime", i));
                    break;
                case UpgradeDataMochi mochi:
                    mochi.CapacityUpgrades.Add(l.Int("capacity"));
                    mochi.UpgradeDescription.Add(l.Text("upgradeDescription"));
                    break;
                case UpgradeDataTea tea:
                    tea.TeaCounter.Add(l.Int("portions"));
                    break;
            }
        }
        // Order and shop pictures are optional, but where given they go with every level.
        if (data.orderSprites.Count is not 0 && data.orderSprites.Count != levels.Count)
            throw new DefinitionException("\"orderSprite\" must be given on every level or on none");
        if (data.upgradeSpritesInWindow.Count is not 0 && data.upgradeSpritesInWindow.Count != levels.Count)
            throw new DefinitionException("\"windowSprite\" must be given on every level or on none");
        if (data.unlockedUIObj.Length == 0) data.unlockedUIObj = data.upgradeSprites[0];
        return data;
    }

    private static string SpriteKey(DefinitionReader level, string field, int i)
    {
        string key = level.Text(field);
        if (AssetKeys.Problem(key) is { } problem) throw new DefinitionException($"level {i}: \"{field}\" is not a usable key: {problem}");
        return key;
    }

    private static float Seconds(JsonObject level, string field, int i) =>
        level.Get(field) is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && d > 0 && double.IsFinite(d)
            ? (float)d
            : throw new DefinitionException($"level {i}: \"{field}\" must be a positive number of seconds");

    internal static void ResetForTests() => current = null;
}
