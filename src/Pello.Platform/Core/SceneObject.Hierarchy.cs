namespace Pello.Platform.Core;

public sealed partial class SceneObject
{
    private SceneObject? _parent;
    private readonly List<SceneObject> _children = new();

    public SceneObject? Parent => _parent;

    /// <summary>Children in sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>The top of this object's hierarchy (itself when it has no parent).</summary>
    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o._parent is not null) o = o._parent;
            return o;
        }
    }

    /// <summary>"Root/Child/Grandchild".</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    /// <summary>Position among its siblings (or among its scene's roots). Setting clamps to the valid range.</summary>
    public int SiblingIndex
    {
        get => SiblingList()?.IndexOf(this) ?? 0;
        set
        {
            var list = SiblingList();
            if (list is null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True when <paramref name="other"/> is this object or one of its ancestors.</summary>
    public bool IsChildOf(SceneObject other)
    {
        for (var o = this; o is not null; o = o._parent)
            if (ReferenceEquals(o, other)) return true;
        return false;
    }

    /// <summary>
    /// Re-parents the object as the last child of <paramref name="parent"/>; null makes it a root of its current scene.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local
    /// ones. Lifecycle callbacks follow if the move changes whether it is active. Making an object its own
    /// descendant is refused and logged.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed || ReferenceEquals(parent, _parent) && parent is not null) return;
        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            Logging.Log.Error($"[SceneObject] Cannot parent '{Name}' under '{parent.Name}'");
            return;
        }
        var scene = Scene;
        var pose = Transform.CaptureWorld();
        DetachFromOwner();
        if (parent is null)
        {
            if (scene is not null) scene.AttachRoot(this);
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
        }
        if (worldPositionStays) Transform.RestoreWorld(pose);
        GetComponent<UI.RectTransform>()?.OnParentChanged(worldPositionStays);
        Lifecycle.RefreshTree(this);
    }

    /// <summary>Makes every child a root of this object's scene, keeping world placement.</summary>
    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    /// <summary>Finds a descendant by name, or by a "Child/Grandchild" path relative to this object.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var o = this;
            foreach (var part in nameOrPath.Split('/'))
            {
                SceneObject? next = null;
                foreach (var c in o._children) if (c.Name == part) { next = c; break; }
                if (next is null) return null;
                o = next;
            }
            return o;
        }
        foreach (var c in _children)
        {
            if (c.Name == nameOrPath) return c;
            var deep = c.FindChild(nameOrPath);
            if (deep is not null) return deep;
        }
        return null;
    }

    /// <summary>Removes the object from its parent or scene without any lifecycle step.</summary>
    internal void DetachFromOwner()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            RootScene?.DetachRoot(this);
        }
    }

    private List<SceneObject>? SiblingList() => _parent is not null ? _parent._children : RootScene?.RootList;
}
