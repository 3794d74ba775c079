using Pello.Platform.Assets;
using Pello.Platform.Core;

// Loading by type, and giving instances and handles back.
public partial class AssetManager
{
    /// <summary>
    /// Loads the referenced asset as <typeparamref name="T"/> and holds its handle under the key. A key already held
    /// is served from that handle (a different type gives the old handle back first), so no handle is ever left behind.
    /// </summary>
    public async Task<T?> LoadAssetAsync<T>(AssetReference reference) where T : class
    {
        try
        {
            string key = reference.RuntimeKey;
            if (_loadedAssets.TryGetValue(key, out var held))
            {
                if (held.Handle is AssetHandle<T> { IsValid: true } same) return await same;
                _loadedAssets.Remove(key);
                held.Reference.ReleaseAsset();
            }
            AssetHandle<T> handle = reference.LoadAssetAsync<T>();
            T? asset = await handle;
            if (asset is null)
            {
                PPLogger.Error($"Failed to load asset: {key}");
                reference.ReleaseAsset();
                return null;
            }
            _loadedAssets[key] = (reference, handle);
            return asset;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error loading asset: " + e.Message);
            return null;
        }
    }

    /// <summary>Destroys the object; one made here is also released in the asset store, anything else only destroyed.</summary>
    public void DestroyAndRelease(SceneObject? instance)
    {
        if (instance is null) return;
        if (_instantiatedAssets.Remove(instance, out AssetReference? reference))
        {
            reference.ReleaseInstance(instance);
            if (!instance.IsDestroyed) instance.Destroy();
            PPLogger.Debug("Released instance: " + instance.Name);
            return;
        }
        PPLogger.Warning("Trying to destroy untracked instance: " + instance.Name);
        if (!instance.IsDestroyed) instance.Destroy();
    }

    /// <summary>Gives back the handle held for the reference's key; a key never loaded here is ignored.</summary>
    public void ReleaseLoadedAsset(AssetReference reference)
    {
        if (_loadedAssets.Remove(reference.RuntimeKey, out var held)) held.Reference.ReleaseAsset();
    }

    /// <summary>Destroys and releases every instance made here and every handle held; runs when the manager goes.</summary>
    public void ReleaseAll()
    {
        foreach (SceneObject obj in _instantiatedAssets.Keys.ToList()) DestroyAndRelease(obj);
        foreach (var held in _loadedAssets.Values.ToList()) held.Reference.ReleaseAsset();
        _instantiatedAssets.Clear();
        _loadedAssets.Clear();
    }

    protected override void OnDestroy() => ReleaseAll();
}
