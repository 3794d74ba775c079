using Pello.Platform.Assets;
using Pello.Platform.Core;

/// <summary>
/// The run-long cache of sprite atlases: each address loads once, requests made while it loads share that one load,
/// and an atlas is released when the last screen holding it lets go. Each holder holds an atlas once: a second
/// release by the same holder, or one by a holder that never asked, changes nothing, so one screen's release never
/// blanks another screen's sprites. Callers that name no holder share one anonymous holder.
/// </summary>
/// <remarks>Main thread.</remarks>
public class AtlasManager : Component
{
    private static readonly object Anonymous = new();
    private static AtlasManager? instance;

    private readonly Dictionary<string, AssetHandle<SpriteAtlas>> loadedAtlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<SpriteAtlas?>> loadingTasks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<object>> holders = new(StringComparer.Ordinal);

    /// <summary>The manager, made on first use on its own persistent object "AtlasManager".</summary>
    public static AtlasManager Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed || !ReferenceEquals(instance.SceneObject.Engine, Engine.Current))
            {
                var obj = new SceneObject("AtlasManager");
                Engine.Current?.Scenes.PersistentScene.Add(obj);
                instance = obj.AddComponent<AtlasManager>();
            }
            return instance;
        }
    }

    /// <summary>How many holders hold the atlas now.</summary>
    public int HolderCount(string address) => holders.TryGetValue(address, out var set) ? set.Count : 0;

    /// <summary>The atlas, shared with every request for the same address; null for an empty address or a failed load.</summary>
    public Task<SpriteAtlas?> LoadAtlasAsync(string? address, object? holder = null)
    {
        if (string.IsNullOrEmpty(address)) return Task.FromResult<SpriteAtlas?>(null);
        if (!holders.TryGetValue(address, out var set)) holders[address] = set = new HashSet<object>(ReferenceEqualityComparer.Instance);
        set.Add(holder ?? Anonymous);
        if (loadedAtlases.TryGetValue(address, out var held) && held.Status == AssetStatus.Succeeded)
            return Task.FromResult(held.Result);
        if (loadingTasks.TryGetValue(address, out var running)) return running;
        Task<SpriteAtlas?> load = Load(address);
        if (!load.IsCompleted) loadingTasks[address] = load;
        return load;
    }

    /// <summary>True when a successful load of the address is held (a load still running answers false).</summary>
    public bool IsAtlasLoaded(string address) =>
        loadedAtlases.TryGetValue(address, out var held) && held.Status == AssetStatus.Succeeded;

    /// <summary>The item's sprite from its atlas; null when it names none or the atlas lacks it (the atlas stays loaded).</summary>
    public async Task<SpriteAsset?> GetSpriteFromAtlas(IAtlasSprite item, object? holder = null)
    {
        if (string.IsNullOrEmpty(item.AtlasAddress) || string.IsNullOrEmpty(item.SpriteNameInAtlas)) return null;
        try
        {
            SpriteAtlas? atlas = await LoadAtlasAsync(item.AtlasAddress, holder);
            return atlas?.GetSprite(item.SpriteNameInAtlas);
        }
        catch (Exception e)
        {
            PPLogger.Error("Failed to load sprite from atlas: " + e.Message);
            return null;
        }
    }

    /// <summary>The holder lets go of the atlas; when no holder is left the atlas is released. Anything else is ignored.</summary>
    public void ReleaseAtlas(string address, object? holder = null)
    {
        if (!holders.TryGetValue(address, out var set) || !set.Remove(holder ?? Anonymous) || set.Count > 0) return;
        holders.Remove(address);
        if (!loadedAtlases.Remove(address, out var handle)) return;
        handle.Release();
        PPLogger.Debug("Releasing sprite atlas: " + address);
    }

    /// <summary>Releases every atlas whoever holds it; runs when the manager goes.</summary>
    public void ReleaseAllAtlases()
    {
        foreach (var handle in loadedAtlases.Values) handle.Release();
        loadedAtlases.Clear();
        holders.Clear();
    }

    protected override void OnDestroy()
    {
        ReleaseAllAtlases();
        if (instance == this) instance = null;
    }

    internal static void ResetForTests() => instance = null;

    private async Task<SpriteAtlas?> Load(string address)
    {
        AssetHandle<SpriteAtlas> handle = HubAssets.RequireStore().LoadAsync<SpriteAtlas>(address);
        loadedAtlases[address] = handle;
        try
        {
            SpriteAtlas? atlas = await handle;
            if (atlas is not null)
            {
                PPLogger.Debug("Loaded sprite atlas: " + address);
                return atlas;
            }
            PPLogger.Error("Failed to load atlas: " + address);
            // The failed handle goes back too, so the next request starts a fresh load.
            if (loadedAtlases.TryGetValue(address, out var current) && ReferenceEquals(current, handle)) loadedAtlases.Remove(address);
            if (handle.IsValid) handle.Release();
            return null;
        }
        finally
        {
            loadingTasks.Remove(address);
        }
    }
}
