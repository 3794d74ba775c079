using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;

/// <summary>
/// A reference to an asset loaded by key: a template to instantiate (each instance holds the template once in the
/// asset store until it is released) or an asset loaded as a given type (one handle held by the reference).
/// </summary>
/// <remarks>Main thread; the awaitable operations continue on the main thread.</remarks>
public sealed class AssetReference
{
    private readonly Dictionary<SceneObject, AssetHandle> _instances = new();

    public AssetReference(string runtimeKey) => RuntimeKey = runtimeKey ?? string.Empty;

    /// <summary>The key that names the asset in the store, in messages and in maps.</summary>
    public string RuntimeKey { get; }

    /// <summary>The handle of <see cref="LoadAssetAsync{T}"/>, or null while the reference holds none.</summary>
    public AssetHandle? OperationHandle { get; private set; }

    /// <summary>True while the reference holds a live load handle of its own.</summary>
    public bool IsValid() => OperationHandle is { IsValid: true };

    /// <summary>Instances made from this reference and not released yet.</summary>
    public int InstanceCount => _instances.Count;

    /// <summary>Builds the template under the parent (or as a root of the active scene) at a world position and
    /// rotation, active; null (logged by the store) when the template cannot be had.</summary>
    public Task<SceneObject?> InstantiateAsync(Vector2 position, float rotation, SceneObject? parent) =>
        Instantiate(parent, worldPositionStays: true, obj =>
        {
            obj.Transform.Position2D = position;
            obj.Transform.Rotation = rotation;
        });

    /// <summary>Builds the template under the parent keeping the template's own local placement.</summary>
    public Task<SceneObject?> InstantiateAsync(SceneObject? parent) => Instantiate(parent, worldPositionStays: false, null);

    /// <summary>Destroys an instance made here and gives its hold on the template back; false for anything else.</summary>
    public bool ReleaseInstance(SceneObject? instance)
    {
        if (instance is null || !_instances.Remove(instance, out AssetHandle? handle)) return false;
        handle.Release();
        if (!instance.IsDestroyed) instance.Destroy();
        return true;
    }

    /// <summary>Loads the asset as <typeparamref name="T"/>; a reference that already holds a load hands back that
    /// same handle rather than taking a second one.</summary>
    public AssetHandle<T> LoadAssetAsync<T>() where T : class
    {
        if (OperationHandle is AssetHandle<T> { IsValid: true } held) return held;
        OperationHandle?.Release();
        var handle = HubAssets.RequireStore().LoadAsync<T>(RuntimeKey);
        OperationHandle = handle;
        return handle;
    }

    /// <summary>Gives back the reference's own load handle; nothing happens when it holds none.</summary>
    public void ReleaseAsset()
    {
        AssetHandle? handle = OperationHandle;
        OperationHandle = null;
        handle?.Release();
    }

    public override string ToString() => RuntimeKey;

    private async Task<SceneObject?> Instantiate(SceneObject? parent, bool worldPositionStays, Action<SceneObject>? place)
    {
        AssetHandle<TemplateAsset> handle = HubAssets.RequireStore().LoadAsync<TemplateAsset>(RuntimeKey);
        if (await handle is null || Engine.Current is not { } engine || engine.Templates.Build(RuntimeKey) is not { } obj)
        {
            handle.Release();
            return null;
        }
        if (parent is { IsDestroyed: false }) obj.SetParent(parent, worldPositionStays);
        else if (engine.Scenes.ActiveScene is { } scene) scene.Add(obj);
        place?.Invoke(obj);
        _instances[obj] = handle;
        obj.SetActive(true);
        return obj;
    }
}
