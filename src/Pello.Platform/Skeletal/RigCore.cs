using Pello.Platform.Assets;
using Pello.Platform.Logging;

namespace Pello.Platform.Skeletal;

/// <summary>What both rig components share: the data and its asset handle, the skeleton, the state and their stepping.</summary>
internal sealed class RigCore
{
    private readonly string _owner;

    public string Owner => _owner;

    /// <summary>Whether the engine's rig system steps it (its component is enabled).</summary>
    public bool Stepped { get; set; }
    private AssetHandle<RigData>? _handle;
    private RigData? _data;

    public RigCore(string owner) => _owner = owner;

    public RigData? Data => _data;

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    public bool Freeze { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Skin put on when data arrives (null: the default skin only).</summary>
    public string? InitialSkin { get; set; }

    /// <summary>Animation set on track 0 when data arrives, and whether it loops.</summary>
    public string? InitialAnimation { get; set; }

    public bool InitialLoop { get; set; } = true;

    public void SetData(RigData? data)
    {
        if (ReferenceEquals(data, _data)) return;
        _data = data;
        if (data is null)
        {
            Skeleton = null;
            State = null;
            return;
        }
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        if (InitialSkin is { } skin && !skeleton.SetSkin(skin)) Log.Warning($"[Rig] {_owner}: rig \"{data.Name}\" has no skin \"{skin}\".");
        skeleton.SetSlotsToSetupPose();
        Skeleton = skeleton;
        State = state;
        if (InitialAnimation is { } anim) state.SetAnimation(0, anim, InitialLoop);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    public bool Load(AssetStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var handle = store.Load<RigData>(key);
        if (handle.Result is not { } data)
        {
            Log.Error($"[Rig] {_owner}: could not load rig \"{key}\": {handle.Error}");
            handle.Release();
            return false;
        }
        ReleaseHandle();
        _handle = handle;
        SetData(data);
        return true;
    }

    public void ReleaseHandle()
    {
        _handle?.Release();
        _handle = null;
    }

    public void Step(float scaled, float unscaled)
    {
        if (Freeze || State is not { } state || Skeleton is not { } skeleton) return;
        state.Update((UnscaledTime ? unscaled : scaled) * TimeScale);
        state.Apply(skeleton);
    }

    public void Pose() => Skeleton?.UpdateWorldTransform();
}
