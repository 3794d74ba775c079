using Pello.Platform.Logging;

namespace Pello.Platform.Core;

/// <summary>
/// C# builders of prefab-like object trees, registered by key. Building gives an inactive, unplaced object, so
/// nothing wakes until the caller places and activates it (then Awake runs in hierarchy order). Main thread only.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);
    private readonly Engine _engine;

    internal TemplateRegistry(Engine engine) => _engine = engine;

    /// <summary>Registers (or replaces) the builder for <paramref name="key"/>.</summary>
    public void Register(string key, Func<SceneObject> build) => _builders[key] = build ?? throw new ArgumentNullException(nameof(build));

    public bool Contains(string key) => _builders.ContainsKey(key);

    /// <summary>Builds the template inactive and unplaced; an unknown key or a failing builder logs and gives null.</summary>
    public SceneObject? Build(string key)
    {
        if (!_builders.TryGetValue(key, out var build))
        {
            Log.Error($"[Templates] No template registered for '{key}'");
            return null;
        }
        SceneObject? obj;
        try { obj = build(); }
        catch (Exception e)
        {
            Log.Error($"[Templates] Building '{key}' threw: {e}");
            return null;
        }
        if (obj is null) { Log.Error($"[Templates] Builder for '{key}' returned nothing"); return null; }
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Builds the template, places it under <paramref name="parent"/> (or as a root of the active scene)
    /// keeping its local placement, and activates it; its Awake/OnEnable run before this returns. Null on failure.</summary>
    public SceneObject? Instantiate(string key, SceneObject? parent = null)
    {
        var obj = Build(key);
        if (obj is null) return null;
        if (parent is not null) obj.SetParent(parent, false);
        else if (_engine.Scenes.ActiveScene is { } scene) scene.Add(obj);
        else Log.Error($"[Templates] '{key}' built with no scene to place it in");
        obj.SetActive(true);
        return obj;
    }
}
