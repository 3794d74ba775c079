using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.UI;

namespace Pello.Platform.Skeletal;

/// <summary>
/// A rig drawn on a canvas, in the canvas's order, under its masks and group alpha, tinted by its colour. The
/// skeleton's origin sits at the rect's pivot; rig units are canvas units scaled by <see cref="UnitScale"/>. Give it
/// data with <see cref="Load"/> or <see cref="Data"/>. Main thread only.
/// </summary>
public sealed class InterfaceRig : Graphic, IRig
{
    private readonly RigCore _core;

    public InterfaceRig() => _core = new RigCore("an interface rig");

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

    public float TimeScale
    {
        get => _core.TimeScale;
        set => _core.TimeScale = value;
    }

    /// <summary>Animate on real time, so the rig moves while the game is paused (menus usually want this).</summary>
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

    /// <summary>Animation to start on track 0 when the data arrives.</summary>
    public string? StartingAnimation
    {
        get => _core.InitialAnimation;
        set => _core.InitialAnimation = value;
    }

    public bool StartingLoop
    {
        get => _core.InitialLoop;
        set => _core.InitialLoop = value;
    }

    /// <summary>Canvas units per rig unit.</summary>
    public float UnitScale { get; set; } = 1f;

    /// <inheritdoc cref="WorldRig.Load"/>
    public bool Load(AssetStore store, string key) => _core.Load(store, key);

    protected override void OnEnable() => RigSystem.For(Engine).Add(_core);

    protected override void OnDisable() => RigSystem.For(Engine).Remove(_core);

    protected override void OnDestroy() => _core.ReleaseHandle();

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext ctx)
    {
        if (_core.Skeleton is not { } skeleton) return;
        SkeletonDrawing.Add(ctx.List, skeleton, Matrix3x2.CreateScale(UnitScale) * ctx.LocalToScreen, Color.WithAlpha(Color.A * ctx.Alpha),
            ctx.Clip, ctx.SortKey, ctx.Source);
    }
}
