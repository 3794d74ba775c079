using Pello.Platform.Core;

/// <summary>
/// Base of the scene controllers of which one is expected. <see cref="Instance"/> is the component that woke last, or,
/// when there is none (or it was destroyed), the first one found in the loaded scenes, inactive objects included.
/// Nothing is ever created by it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static T? instance;

    /// <summary>The cached component, searched for again when missing, destroyed or left over from another engine.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is null || IsStale(instance))
                instance = Engine.Current?.FindObjectByType<T>(includeInactive: true);
            return instance;
        }
    }

    /// <summary>True when <see cref="Instance"/> finds one (this may search).</summary>
    public static bool Exists() => Instance is not null;

    /// <summary>Registers this component as the instance; derived classes that override call this base.</summary>
    protected override void Awake() => SetInstance();

    /// <summary>Caches this object's component of type T, overwriting an earlier one (the one created last wins).</summary>
    protected bool SetInstance()
    {
        instance = GetComponent<T>() ?? (T)this;
        return true;
    }

    /// <summary>Drops the cached instance when it is <paramref name="which"/>, so the next lookup searches again.</summary>
    protected static void ForgetInstance(T which)
    {
        if (ReferenceEquals(instance, which)) instance = null;
    }

    private static bool IsStale(T cached)
    {
        if (cached.IsDestroyed || cached.SceneObject is not { IsDestroyed: false }) return true;
        // Tests run one engine after another; a component of an engine that is gone is no instance of this one.
        return Engine.Current is { } current && cached.SceneObject.Engine is { } own && !ReferenceEquals(own, current);
    }
}
