using Pello;
using Pello.Platform.Assets;

/// <summary>
/// The catalogue of world scenes and its queries: the fixed unlock order and the stars a theme still needs along it.
/// </summary>
/// <remarks>Main thread; a hub-scene singleton. Locked and unlocked are read from the current profile.</remarks>
public class DecorationSceneManager : SingletonComponent<DecorationSceneManager>
{
    /// <summary>The order in which themes unlock; every "in order" rule walks it.</summary>
    public static readonly Enums.WorldScene[] UnlockOrder =
        [Enums.WorldScene.Garden, Enums.WorldScene.Greenhouse, Enums.WorldScene.Treehouse, Enums.WorldScene.Kitchen];

    public List<DecorationScene> decorationScenes = new();

    /// <summary>Item ids that count as the Garden theme's variations.</summary>
    public List<string> UUIDs = new();

    /// <summary>Fills the catalogue from the shipped definitions (and the garden's ids from its decoration sets).</summary>
    public void LoadDefinitions(AssetStore store)
    {
        decorationScenes = WorldDefinitions.LoadScenes(store).Items.ToList();
        UUIDs = WorldDefinitions.LoadDecorations(store, Enums.WorldScene.Garden).Items
            .SelectMany(i => i.variations).Select(v => v.guid).ToList();
    }

    public DecorationScene? FindDecorationScene(Enums.WorldScene scene) => decorationScenes.Find(s => s.scene == scene);

    public DecorationScene? GetNextNotUnlockedScene()
    {
        foreach (var scene in UnlockOrder)
            if (!ProfileFunctions.IsWorldSceneUnlocked(scene)) return FindDecorationScene(scene);
        return null;
    }

    /// <summary>The records of the locked themes up to and including <paramref name="includeScene"/>, in order.</summary>
    public DecorationScene[] GetAllNotUnlockedScenesToParameter(Enums.WorldScene includeScene)
    {
        var list = new List<DecorationScene>();
        foreach (var scene in UnlockOrder)
        {
            if (!ProfileFunctions.IsWorldSceneUnlocked(scene) && FindDecorationScene(scene) is { } record && !list.Contains(record))
                list.Add(record);
            if (scene == includeScene) break;
        }
        return list.ToArray();
    }

    /// <summary>The stars needed to reach the theme, counting every still-locked theme before it.</summary>
    public int GetStarCostForScene(Enums.WorldScene includeScene) =>
        Math.Max(0, GetAllNotUnlockedScenesToParameter(includeScene).Sum(s => s.starCost));

    public string GetLocalizedName(Enums.WorldScene scene) => FindDecorationScene(scene)?.localizedNameKey ?? string.Empty;

    public string GetLocalizedDesc(Enums.WorldScene scene) => FindDecorationScene(scene)?.localizedDescKey ?? string.Empty;

    public int GetStarCost(Enums.WorldScene scene) => FindDecorationScene(scene)?.starCost ?? -1;

    public Enums.ItemPurchaseType GetUnlockType(Enums.WorldScene scene) =>
        FindDecorationScene(scene)?.unlockType ?? (Enums.ItemPurchaseType)(-1);

    public SpriteAsset? GetIcon(Enums.WorldScene scene) => FindDecorationScene(scene)?.icon;

    public Dictionary<Enums.WorldScene, int> CountOwnedVariationsPerWorldScene()
    {
        var owned = App.m_PlayerProfile?._ItemsOwned ?? new List<string>();
        return new Dictionary<Enums.WorldScene, int> { [Enums.WorldScene.Garden] = UUIDs.Count(owned.Contains) };
    }
}
