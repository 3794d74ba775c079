using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// An object in a scene: a name, tag and layer, an own active flag, a <see cref="Core.Transform"/>, ordered
/// children and components. Main thread only.
/// </summary>
/// <remarks>
/// A new object is "unplaced": it belongs to no scene, so none of its components wake. Placing it (as a root with
/// <see cref="Scene.Add"/> or under a parent with <see cref="SetParent"/>) in a loaded scene while it is active
/// wakes it; templates are built inactive and wake when first activated. See <see cref="Component"/> for the
/// lifecycle. Destroyed objects report <see cref="IsDestroyed"/>; equality is plain reference equality.
/// </remarks>
public sealed partial class SceneObject : ITweenLifetime
{
    private bool _activeSelf = true;
    internal Scene? RootScene; // set on roots only
    internal bool Destroying;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>Creates an object placed under <paramref name="parent"/> (local placement kept as given).</summary>
    public SceneObject(string name, SceneObject parent) : this(name) => SetParent(parent, false);

    public string Name { get; set; }

    /// <summary>Tag for <see cref="Engine.FindWithTag"/>; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31, matched against camera culling masks. Out-of-range values are ignored.</summary>
    public int Layer
    {
        get => _layer;
        set { if (value is >= 0 and < 32) _layer = value; }
    }

    private int _layer;

    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active, and it sits in a loaded scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            var o = this;
            while (true)
            {
                if (!o._activeSelf || o.Destroying) return false;
                if (o._parent is null) return o.RootScene is { IsLoaded: true };
                o = o._parent;
            }
        }
    }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False once destroyed; tweens linked to this die with it.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>The scene the object's root belongs to, or null while unplaced.</summary>
    public Scene? Scene => Root.RootScene;

    /// <summary>The engine running the object's scene, or null while unplaced.</summary>
    public Engine? Engine => Scene?.Engine;

    /// <summary>True when the object lives in the persistent scene.</summary>
    public bool IsPersistent => Scene is { IsPersistent: true };

    /// <summary>
    /// Sets the own active flag. When this changes whether the object is active in the hierarchy, the whole subtree
    /// gets Awake/OnEnable or OnDisable synchronously, parent first.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Lifecycle.RefreshTree(this);
    }

    /// <summary>Moves this object's root into the persistent scene, so single scene loads leave it alive.</summary>
    public void DontDestroyOnLoad()
    {
        var engine = Engine ?? Engine.Current;
        if (engine is null) { Logging.Log.Error("[SceneObject] DontDestroyOnLoad needs a running engine"); return; }
        engine.Scenes.PersistentScene.Add(Root);
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/>
    /// game seconds.</summary>
    public void Destroy(float delay = 0f) => DestroyQueue.Request(null, this, delay);

    /// <summary>Destroys every child (deferred like <see cref="Destroy"/>).</summary>
    public void DestroyChildren(float delay = 0f)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Destroy(delay);
    }

    public override string ToString() => Name;
}
