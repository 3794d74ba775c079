namespace Pello.Platform.Core;

/// <summary>
/// The scenes the game can load: C# builders registered by name, numbered in registration order (the boot scene is
/// registered first and gets build index 0). Register everything before the first load; main thread only.
/// </summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Adds a scene builder; it runs on the main thread each time the scene loads and fills the scene with
    /// objects (they wake when the scene activates). Names must be unique.</summary>
    public SceneCatalog Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already registered", nameof(name));
        _entries.Add((name, build));
        return this;
    }

    /// <summary>Build index of a scene, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Name == name) return i;
        return -1;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>Name at a build index, or null when out of range.</summary>
    public string? NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _entries.Count ? _entries[buildIndex].Name : null;

    internal Action<Scene> BuilderAt(int buildIndex) => _entries[buildIndex].Build;
}
