using Pello;

namespace PP.Games.KitchenCraft;

/// <summary>
/// One container's upgrade content: a picture per level (their count is the number of levels), the gold-note price of
/// reaching each level, the day it unlocks and the shop row's texts per level.
/// </summary>
public class UpgradeData : BaseScriptableObject
{
    public ContainerType type;

    /// <summary>The item-unlocked popup's picture (a sprite key); the level-0 picture when none is authored.</summary>
    public string unlockedUIObj = string.Empty;

    public List<string> upgradeSprites = new();
    public List<string> orderSprites = new();
    public List<string> upgradeSpritesInWindow = new();

    /// <summary>Gold notes to reach level i; entry 0 is never charged.</summary>
    public List<int> upgradeCosts = new();

    public int unlockDay;
    public List<string> localizationNameKeys = new();
    public List<string> localizationDescriptionKeys = new();

    /// <summary>The highest level (the picture count less one); 0 for data without pictures.</summary>
    public int MaxLevel => Math.Max(upgradeSprites.Count - 1, 0);

    public int GetUnlockDay() => unlockDay;

    /// <summary>The price of reaching <paramref name="level"/>, a quarter off with the discount, rounded half to even.</summary>
    public int GetCost(int level, bool discountAvailable) =>
        upgradeCosts.Count == 0 ? 0 : Item.DiscountedPrice(upgradeCosts[ClampLevel(level, upgradeCosts.Count, "cost")], discountAvailable);

    /// <summary>
    /// A level read as an index into a per-level list of <paramref name="count"/> entries: a saved level the content
    /// has no entry for (a bad save, or content that lost a level) is clamped and warned about instead of failing.
    /// </summary>
    public int ClampLevel(int level, int count, string what)
    {
        int clamped = Math.Clamp(level, 0, Math.Max(count - 1, 0));
        if (clamped != level) Pello.Platform.Logging.Log.Warning($"[UpgradeData] {type} has no {what} for level {level}; level {clamped} is used.");
        return clamped;
    }

    /// <summary>The entry of a per-level list at the clamped level; the fallback for an empty list.</summary>
    public T At<T>(List<T> list, int level, string what, T fallback) => list.Count == 0 ? fallback : list[ClampLevel(level, list.Count, what)];
}

/// <summary>An oven: baking, safe and burning times per level, in seconds.</summary>
public sealed class UpgradeDataCookingMachine : UpgradeData
{
    public List<float> CookingTime = new();
    public List<float> SafeTime = new();
    public List<float> BurnTime = new();
    public string UpgradeDescription = string.Empty;
}

/// <summary>The ice box: refill times per level, in seconds.</summary>
public sealed class UpgradeDataIce : UpgradeData
{
    public List<float> RefillTime = new();
    public string UpgradeDescription = string.Empty;
}

/// <summary>A mochi counter: the stock per level and a description per level.</summary>
public sealed class UpgradeDataMochi : UpgradeData
{
    public List<string> UpgradeDescription = new();
    public List<int> CapacityUpgrades = new();
}

/// <summary>A tea pot: portions per level.</summary>
public sealed class UpgradeDataTea : UpgradeData
{
    public List<int> TeaCounter = new();
    public string UpgradeDescription = string.Empty;
}
