using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.Skeletal;

/// <summary>
/// A rig drawn in the world through every camera that sees its layer (on screen, into render textures and in
/// camera captures alike), sorted like a sprite renderer (sorting layer, order, z). Rig units become world units through <see cref="UnitScale"/>. Give it data with <see cref="Load"/> or
/// <see cref="Data"/>. Main thread only.
/// </summary>
public sealed class WorldRig : Component, IRig, IWorldDrawSource
{
    private readonly RigCore _core;

    public WorldRig() => _core = new RigCore("a world rig");

    public RigData? Data
    {
        get => _core.Data;
        set => _core.SetData(value);
    }

    public Skeleton? Skeleton => _core.Skeleton;

    public AnimationState? AnimationState => _core.State;

    public bool Freeze
    {
        get => _core.Freeze;
        set => _core.Freeze = value;
    }

    /// <summary>Multiplies game time for this rig.</summary>
    public float TimeScale
    {
        get => _core.TimeScale;
        set => _core.TimeScale = value;
    }

    /// <summary>Animate on real time, so the rig moves while the game is paused.</summary>
    public bool UnscaledTime
    {
        get => _core.UnscaledTime;
        set => _core.UnscaledTime = value;
    }

    /// <summary>Skin to wear when the data arrives; null wears the default skin only.</summary>
    public string? InitialSkin
    {
        get => _core.InitialSkin;
        set => _core.InitialSkin = value;
    }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop
    {
        get => _core.InitialLoop;
        set => _core.InitialLoop = value;
    }

    /// <summary>
    /// The animation on track 0. Setting another name plays it there now (looping by <see cref="Loop"/>); setting
    /// the name already playing changes nothing; before the data arrives it is the animation to start with.
    /// </summary>
    public string? AnimationName
    {
        get => _core.State?.GetCurrent(0) is { IsEmpty: false } e ? e.Animation.Name : _core.State is null ? _core.InitialAnimation : null;
        set
        {
            if (_core.State is not { } state)
            {
                _core.InitialAnimation = value;
                return;
            }
            if (value == AnimationName) return;
            if (string.IsNullOrEmpty(value)) state.SetEmptyAnimation(0, 0f);
            else state.SetAnimation(0, value, Loop);
        }
    }

    /// <summary>World units per rig unit (rig files are drawn in reference pixels: 0.01 makes 100 of them one unit).</summary>
    public float UnitScale { get; set; } = 0.01f;

    public Color Color { get; set; } = Color.White;

    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Loads the rig by key through <paramref name="store"/> and holds it while this component lives; false (and an error logged) when it fails.</summary>
    public bool Load(AssetStore store, string key) => _core.Load(store, key);

    protected override void OnEnable()
    {
        RigSystem.For(Engine).Add(_core);
        Engine.AddWorldDrawSource(this);
    }

    protected override void OnDisable()
    {
        RigSystem.For(Engine).Remove(_core);
        Engine.RemoveWorldDrawSource(this);
    }

    protected override void OnDestroy() => _core.ReleaseHandle();

    /// <inheritdoc />
    public void AddTo(DrawList list, int cameraRank, in Matrix3x2 worldToPixels)
    {
        if (_core.Skeleton is not { } skeleton) return;
        var local = Matrix3x2.CreateScale(UnitScale) * Transform.WorldMatrix;
        long key = SortKeys.For(cameraRank, Engine.SortingLayerRank(SortingLayer), SortingOrder, Transform.Position.Z);
        SkeletonDrawing.Add(list, skeleton, local * worldToPixels, Color, null, key, SceneObject.Name);
    }
}
