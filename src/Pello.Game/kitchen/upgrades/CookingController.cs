using System.Text.Json.Nodes;

namespace PP.Games.KitchenCraft;

/// <summary>
/// Where every part of the kitchen reads and writes a container's level. The progress is made, registered with the
/// save registry and read from the stored level data on first use, once per run; an upgrade is stored by the game's
/// next save.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class CookingController
{
    /// <summary>The flight time to a customer or target, in seconds.</summary>
    public const float AnimationDuration = 0.75f;

    private static CookingProgress? progress;

    public static CookingProgress Progress
    {
        get
        {
            if (progress is null)
            {
                progress = new CookingProgress();
                WGK.SaveManager.Instance?.Register(progress);
                LoadSave();
            }
            return progress;
        }
    }

    public static int GetContainerUpgrade(ContainerType type) => Progress.ContainerUpgrades.GetValueOrDefault(type);

    public static void SetContainerUpgrade(ContainerType type, int level) => Progress.ContainerUpgrades[type] = level;

    public static void Load() => LoadSave();

    /// <summary>Reads the stored entry into the progress; true when there was one.</summary>
    public static bool LoadSave()
    {
        if (WGK.SaveManager.Instance is not { } registry) return false;
        if (registry.LoadSave(global::PlayerLevels._PlayerLevelsData) is not JsonObject levels
            || !levels.TryGetPropertyValue(CookingProgress.Key, out JsonNode? entry)) return false;
        Progress.Deserialize(entry);
        return true;
    }

    internal static void ResetForTests() => progress = null;
}
