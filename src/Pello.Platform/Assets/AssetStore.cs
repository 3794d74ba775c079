using System.Text.Json.Nodes;
using Pello.Platform.Logging;

namespace Pello.Platform.Assets;

/// <summary>
/// Loads assets by key from the assets folder and shares them: one handle per key and type, counted per load and
/// freed when the last holder releases it. A missing, refused or malformed asset gives a failed handle and a logged
/// error, never an exception.
/// </summary>
/// <remarks>
/// Call on the main thread. Asynchronous loads read files on a worker thread and complete on the caller's
/// synchronization context (the game's main thread). Headless runs pass <c>loadInBackground: false</c> so every load
/// completes before it returns and frames stay reproducible.
/// </remarks>
public sealed partial class AssetStore
{
    private readonly object _gate = new();
    private readonly Dictionary<(Type Type, string Key), AssetHandle> _handles = new();
    private readonly Dictionary<Type, object> _loaders = new();
    private readonly bool _loadInBackground;

    public AssetStore(string rootPath, bool loadInBackground = true)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(rootPath);
        RootPath = Path.GetFullPath(rootPath);
        _loadInBackground = loadInBackground;
        RegisterLoader(new TextAssetLoader());
        RegisterLoader(new JsonAssetLoader());
        RegisterLoader(new SpriteAssetLoader());
        RegisterLoader(new Audio.AudioClipLoader());
        if (!Directory.Exists(RootPath)) Log.Error($"[AssetStore] The assets folder {RootPath} does not exist; every load will fail.");
    }

    /// <summary>The assets folder (full path).</summary>
    public string RootPath { get; }

    /// <summary>Raised on the main thread after an asset was freed, so caches built from it (textures) can go too.</summary>
    public event Action<string, Type>? Freed;

    /// <summary>How many handles are alive; for diagnostics and tests.</summary>
    public int LoadedCount { get { lock (_gate) return _handles.Count; } }

    /// <summary>Sets the loader for one asset type, replacing any earlier one. Register at start-up.</summary>
    public void RegisterLoader<T>(IAssetLoader<T> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        lock (_gate) _loaders[typeof(T)] = loader;
    }

    /// <summary>Loads now; the handle is done (succeeded or failed) when this returns.</summary>
    public AssetHandle<T> Load<T>(string key) where T : class => Acquire<T>(key, background: false);

    /// <summary>Starts a load; await the handle (or poll <see cref="AssetHandle.Status"/>).</summary>
    public AssetHandle<T> LoadAsync<T>(string key) where T : class => Acquire<T>(key, _loadInBackground);

    public AssetHandle<string> LoadText(string key) => Load<string>(key);

    public AssetHandle<string> LoadTextAsync(string key) => LoadAsync<string>(key);

    public AssetHandle<JsonNode> LoadJson(string key) => Load<JsonNode>(key);

    public AssetHandle<JsonNode> LoadJsonAsync(string key) => LoadAsync<JsonNode>(key);

    public AssetHandle<SpriteAsset> LoadSprite(string key) => Load<SpriteAsset>(key);

    public AssetHandle<SpriteAsset> LoadSpriteAsync(string key) => LoadAsync<SpriteAsset>(key);

    /// <summary>Frees every asset nothing holds any more; the scene system calls it after a scene unloads. Returns how many.</summary>
    public int ReleaseUnused()
    {
        List<AssetHandle> unused;
        lock (_gate)
        {
            unused = _handles.Values.Where(h => h.RefCount <= 0 || !h.IsValid).ToList();
            foreach (var h in unused) _handles.Remove((h.AssetType, h.Key));
        }
        foreach (var h in unused) FreeAndAnnounce(h);
        return unused.Count;
    }

    internal void Release(AssetHandle handle)
    {
        int left;
        // Under the table's lock, so no load can pick the handle up between its last release and its removal.
        lock (_gate)
        {
            left = handle.Drop();
            var slot = (handle.AssetType, handle.Key);
            if (left == 0 && _handles.TryGetValue(slot, out var current) && ReferenceEquals(current, handle)) _handles.Remove(slot);
        }
        if (left < 0) Log.Error($"[AssetStore] \"{handle.Key}\" was released more often than it was loaded.");
        else if (left == 0) FreeAndAnnounce(handle);
    }

    private void FreeAndAnnounce(AssetHandle handle)
    {
        handle.Free();
        Freed?.Invoke(handle.Key, handle.AssetType);
    }
}
