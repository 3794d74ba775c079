using Pello.Platform.Logging;

namespace Pello.Platform.Core;

/// <summary>
/// Loads and unloads scenes from the <see cref="SceneCatalog"/>. Requests queue in order and are carried out at
/// the last point of the frame (after deferred destroys), so a frame never sees half a scene switch.
/// A single load unloads every other scene except <see cref="PersistentScene"/>. Main thread only.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly SceneCatalog _catalog;
    private readonly List<Scene> _loaded = new();
    private readonly List<object> _queue = new(); // SceneHandle or PendingUnload

    private sealed record PendingUnload(Scene Scene, SceneOperation Operation);

    internal SceneManager(Engine engine, SceneCatalog catalog)
    {
        _engine = engine;
        _catalog = catalog;
        PersistentScene = new Scene(engine, "DontDestroyOnLoad", -1, persistent: true) { IsLoaded = true };
    }

    /// <summary>Holds objects marked with <see cref="SceneObject.DontDestroyOnLoad"/>; always loaded.</summary>
    public Scene PersistentScene { get; }

    /// <summary>The scene new root objects and instantiated templates go to by default.</summary>
    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    /// <summary>Loaded scenes in load order, without the persistent scene.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>After a scene's objects woke (Awake/OnEnable done), before their Start.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>After a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>After unloads: the moment to free assets nothing references any more.</summary>
    public event Action? UnloadUnusedAssets;

    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    /// <summary>Queues a load; the returned handle is awaitable. An unknown name fails the handle and logs.</summary>
    public SceneHandle LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true)
    {
        var handle = new SceneHandle(this, name, mode, activateOnLoad);
        if (!_catalog.Contains(name)) handle.Finish(false, $"No scene named '{name}' in the catalog");
        else _queue.Add(handle);
        return handle;
    }

    public SceneHandle LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true) =>
        LoadSceneAsync(_catalog.NameAt(buildIndex) ?? $"#{buildIndex}", mode, activateOnLoad);

    /// <summary>Queues an unload. The last loaded scene cannot be unloaded.</summary>
    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation();
        if (!scene.IsLoaded || scene.IsPersistent) op.Finish(false, $"Scene '{scene.Name}' is not a loaded scene");
        else _queue.Add(new PendingUnload(scene, op));
        return op;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is not null) return UnloadSceneAsync(scene);
        var op = new SceneOperation();
        op.Finish(false, $"Scene '{name}' is not loaded");
        return op;
    }

    /// <summary>The first loaded scene with that name (the persistent one included), or null.</summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded) if (s.Name == name) return s;
        return name == PersistentScene.Name ? PersistentScene : null;
    }

    /// <summary>Makes a loaded scene the active one; false when it is not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        SetActive(scene);
        return true;
    }

    internal void ForEachLoaded(Action<Scene> action)
    {
        for (int i = 0; i < _loaded.Count; i++) action(_loaded[i]);
        action(PersistentScene);
    }

    internal int LoadedCountWithPersistent => _loaded.Count + 1;

    internal Scene LoadedAt(int i) => i < _loaded.Count ? _loaded[i] : PersistentScene;

    /// <summary>Carries out the queued operations that were asked for before this point.</summary>
    internal void Process()
    {
        int n = _queue.Count;
        int done = 0;
        for (; done < n; done++)
        {
            if (_queue[done] is SceneHandle h) { if (!StepLoad(h)) break; }
            else DoUnload((PendingUnload)_queue[done]);
        }
        _queue.RemoveRange(0, done);
    }

    private bool StepLoad(SceneHandle h)
    {
        if (h.Released) { h.Finish(false, $"Load of '{h.SceneName}' was released before it finished", log: false); return true; }
        if (h.Scene is null)
        {
            int index = _catalog.IndexOf(h.SceneName);
            var scene = new Scene(_engine, h.SceneName, index);
            h.Scene = scene;
            try { _catalog.BuilderAt(index)(scene); }
            catch (Exception e)
            {
                foreach (var root in scene.RootList.ToArray()) Lifecycle.DestroyObjectNow(root);
                h.Finish(false, $"Building scene '{h.SceneName}' threw: {e}");
                return true;
            }
            h.Progress = 0.9f;
        }
        if (!h.AllowSceneActivation) return false;
        if (h.Mode == LoadSceneMode.Single && _loaded.Count > 0)
        {
            foreach (var old in _loaded.ToArray()) UnloadNow(old);
            RaiseUnloadUnusedAssets();
        }
        var s = h.Scene;
        _loaded.Add(s);
        s.IsLoaded = true;
        foreach (var root in s.RootList.ToArray()) Lifecycle.RefreshTree(root);
        if (h.Mode == LoadSceneMode.Single || ActiveScene is null) SetActive(s);
        h.Progress = 1f;
        try { SceneLoaded?.Invoke(s, h.Mode); }
        catch (Exception e) { Log.Error($"[SceneManager] sceneLoaded handler threw: {e}"); }
        h.Finish(true);
        return true;
    }

    private void DoUnload(PendingUnload u)
    {
        if (!u.Scene.IsLoaded) { u.Operation.Finish(false, $"Scene '{u.Scene.Name}' is no longer loaded"); return; }
        if (_loaded.Count == 1)
        {
            u.Operation.Finish(false, $"Cannot unload '{u.Scene.Name}': it is the last loaded scene");
            return;
        }
        UnloadNow(u.Scene);
        RaiseUnloadUnusedAssets();
        u.Operation.Finish(true);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray()) Lifecycle.DestroyObjectNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(ActiveScene, scene)) SetActive(_loaded.Count > 0 ? _loaded[0] : null);
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { Log.Error($"[SceneManager] sceneUnloaded handler threw: {e}"); }
    }

    private void SetActive(Scene? scene)
    {
        if (ReferenceEquals(ActiveScene, scene)) return;
        var old = ActiveScene;
        ActiveScene = scene;
        try { ActiveSceneChanged?.Invoke(old, scene); }
        catch (Exception e) { Log.Error($"[SceneManager] activeSceneChanged handler threw: {e}"); }
    }

    private void RaiseUnloadUnusedAssets()
    {
        try { UnloadUnusedAssets?.Invoke(); }
        catch (Exception e) { Log.Error($"[SceneManager] unloadUnusedAssets handler threw: {e}"); }
    }
}
