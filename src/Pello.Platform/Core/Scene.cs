namespace Pello.Platform.Core;

/// <summary>
/// A loaded (or loading) scene: its root objects in order. Built by the scene's builder from the
/// <see cref="SceneCatalog"/>; its objects wake when the scene is activated. Main thread only.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(Engine engine, string name, int buildIndex, bool persistent = false)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
        IsPersistent = persistent;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>Index in the catalog; -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    /// <summary>True from activation until unload. Objects of a scene that is not loaded are never active.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True for the scene that holds objects kept across single loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<SceneObject> RootObjects => RootList;

    /// <summary>Creates an active root object in this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var o = new SceneObject(name);
        Add(o);
        return o;
    }

    /// <summary>Makes <paramref name="obj"/> a root of this scene (last in order), keeping its world placement.</summary>
    public void Add(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var pose = obj.Transform.CaptureWorld();
        obj.DetachFromOwner();
        AttachRoot(obj);
        obj.Transform.RestoreWorld(pose);
        Lifecycle.RefreshTree(obj);
    }

    internal void AttachRoot(SceneObject obj)
    {
        obj.RootScene = this;
        RootList.Add(obj);
    }

    internal void DetachRoot(SceneObject obj)
    {
        RootList.Remove(obj);
        obj.RootScene = null;
    }

    public override string ToString() => Name;
}
