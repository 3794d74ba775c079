namespace Pello.Platform.Core;

public sealed partial class Engine
{
    /// <summary>Every component of type T in all loaded scenes (the persistent one included), in hierarchy order.
    /// Inactive objects only when <paramref name="includeInactive"/>.</summary>
    public List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < Scenes.LoadedCountWithPersistent; i++)
            foreach (var root in Scenes.LoadedAt(i).RootList) root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type T in hierarchy order, or null.</summary>
    public T? FindObjectByType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < Scenes.LoadedCountWithPersistent; i++)
            foreach (var root in Scenes.LoadedAt(i).RootList)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => FirstObject(o => o.Tag == tag, false);

    /// <summary>Every active object with the tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        ForEachObject(o => { if (o.Tag == tag) list.Add(o); }, false);
        return list;
    }

    /// <summary>
    /// An object by name (the first in hierarchy order) or by a "Root/Child" path from a scene root. Active objects
    /// only, unless <paramref name="includeInactive"/>.
    /// </summary>
    public SceneObject? Find(string nameOrPath, bool includeInactive = false)
    {
        if (!nameOrPath.Contains('/')) return FirstObject(o => o.Name == nameOrPath, includeInactive);
        int slash = nameOrPath.IndexOf('/');
        string rootName = nameOrPath[..slash], rest = nameOrPath[(slash + 1)..];
        for (int i = 0; i < Scenes.LoadedCountWithPersistent; i++)
            foreach (var root in Scenes.LoadedAt(i).RootList)
            {
                if (root.Name != rootName) continue;
                var found = root.FindChild(rest);
                if (found is not null && (includeInactive || found.ActiveInHierarchy)) return found;
            }
        return null;
    }

    /// <summary>Visits every object of the loaded scenes in hierarchy order.</summary>
    public void ForEachObject(Action<SceneObject> visit, bool includeInactive = false) =>
        FirstObject(o => { visit(o); return false; }, includeInactive);

    private SceneObject? FirstObject(Func<SceneObject, bool> match, bool includeInactive)
    {
        for (int i = 0; i < Scenes.LoadedCountWithPersistent; i++)
            foreach (var root in Scenes.LoadedAt(i).RootList.ToArray())
            {
                var found = Walk(root, match, includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    private static SceneObject? Walk(SceneObject o, Func<SceneObject, bool> match, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return null;
        if (match(o)) return o;
        for (int i = 0; i < o.ChildCount; i++)
        {
            var found = Walk(o.GetChild(i), match, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Tells awoken components of active objects that the application was paused or resumed. Main thread.</summary>
    public void NotifyApplicationPause(bool paused) => Broadcast(c => c.CallApplicationPause(paused), "OnApplicationPause");

    /// <summary>Tells awoken components of active objects that the window gained or lost focus. Main thread.</summary>
    public void NotifyApplicationFocus(bool focused) => Broadcast(c => c.CallApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>Tells awoken components of active objects that the application is quitting. Main thread, once.</summary>
    public void NotifyApplicationQuit()
    {
        if (_quitSent) return;
        _quitSent = true;
        Broadcast(static c => c.CallApplicationQuit(), "OnApplicationQuit");
    }

    private bool _quitSent;

    /// <summary>
    /// The application ends, whatever ended it (the window closed, a quit signal, the display lost): a window that still
    /// had focus hears that it lost it, then the quit goes out. Main thread; only the first call does anything.
    /// </summary>
    /// <param name="focused">Whether the window had focus when the end came.</param>
    public void Quit(bool focused)
    {
        if (_quitSent) return;
        if (focused) NotifyApplicationFocus(false);
        NotifyApplicationQuit();
    }

    private void Broadcast(Action<Component> call, string name)
    {
        var targets = new List<Component>();
        ForEachObject(o => { foreach (var c in o.Components) if (c.Awoken && !c.IsDestroyed) targets.Add(c); });
        foreach (var c in targets)
        {
            try { call(c); }
            catch (Exception e) { Lifecycle.Report(c, name, e); }
        }
    }
}
