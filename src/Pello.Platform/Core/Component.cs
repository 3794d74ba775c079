using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>. All callbacks run on the main thread.
/// </summary>
/// <remarks>
/// <para>Lifecycle, in the order the engine guarantees:</para>
/// <list type="number">
/// <item><c>Awake</c>: exactly once, the first time the object is active in a loaded scene (at once when added to
/// such an object; for a template built inactive, synchronously inside the <c>SetActive(true)</c> or placement that
/// activates it). A hierarchy activates parent first, then children in sibling order; on one object, components in
/// the order they were added. Awake runs even if the component itself is disabled.</item>
/// <item><c>OnEnable</c>: right after that component's Awake, and each time it becomes enabled and active again.</item>
/// <item><c>Start</c>: once, before the component's first <c>FixedUpdate</c>/<c>Update</c>, at the next Start point
/// of the frame (before fixed steps, and again before Update). A component enabled during Update starts next frame.
/// A component disabled before that point starts when it is next enabled.</item>
/// <item><c>FixedUpdate</c>, <c>Update</c>, <c>LateUpdate</c>: while enabled and active, see <see cref="Engine.Step"/>.
/// One enabled mid-pass joins from the next pass; one disabled mid-pass is skipped at once.</item>
/// <item><c>OnDisable</c>: when the component is disabled, its object or any parent is deactivated, its scene is
/// unloaded, and before <c>OnDestroy</c>.</item>
/// <item><c>OnDestroy</c>: once, at the end of the frame in which Destroy was asked for (or when its delay ran out),
/// only for components that were awoken.</item>
/// </list>
/// <para>Routines stop when the object becomes inactive in the hierarchy or the component is destroyed; disabling only
/// the component leaves them running. Invokes keep running until cancelled or the component is destroyed.</para>
/// <para>A callback that throws is logged and the frame goes on.</para>
/// </remarks>
public abstract partial class Component : ITweenLifetime
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCts;

    // Engine bookkeeping.
    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;
    internal bool Destroying;
    internal int FixedSlot = -1;
    internal int UpdateSlot = -1;
    internal int LateSlot = -1;
    internal ComponentTypeInfo TypeInfo;
    internal Engine? LiveEngine;

    protected Component() => TypeInfo = ComponentTypeInfo.Of(GetType());

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine of the object's scene, or <see cref="Engine.Current"/> while the object is not placed.</summary>
    public Engine Engine => LiveEngine ?? SceneObject.Engine ?? Engine.Current
        ?? throw new InvalidOperationException("No engine: the object is not in a scene and no engine is running.");

    /// <summary>The frame clock of <see cref="Engine"/>.</summary>
    public Time Time => Engine.Time;

    /// <summary>This frame's input of <see cref="Engine"/>.</summary>
    public Input Input => Engine.Input;

    public string Name => SceneObject.Name;

    /// <summary>Own enabled flag. Changing it calls OnEnable/OnDisable at once when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.Refresh(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>True once the component has been destroyed (at the end of the frame Destroy was asked in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False once destroyed; tweens linked to this die with it.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Cancelled when the component is destroyed; pass it to awaited delays that must die with it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Sent to awoken components of active objects when the application is paused or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Sent to awoken components of active objects when the window gains or loses focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Sent to awoken components of active objects once, before the application quits.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    protected static void Destroy(SceneObject? target, float delay = 0f) => target?.Destroy(delay);

    /// <summary>Destroys a component at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    protected static void Destroy(Component? target, float delay = 0f) => target?.DestroyComponent(delay);

    /// <summary>Removes this component at the end of the frame (or after a delay in game seconds).</summary>
    public void DestroyComponent(float delay = 0f) => DestroyQueue.Request(this, null, delay);

    internal void CancelDestroyToken()
    {
        if (_destroyCts is null) return;
        try { _destroyCts.Cancel(); }
        catch (AggregateException e) { Lifecycle.Report(this, "DestroyCancellationToken", e); }
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallApplicationQuit() => OnApplicationQuit();

    internal ref int SlotFor(UpdateKind kind)
    {
        switch (kind)
        {
            case UpdateKind.Fixed: return ref FixedSlot;
            case UpdateKind.Update: return ref UpdateSlot;
            default: return ref LateSlot;
        }
    }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
