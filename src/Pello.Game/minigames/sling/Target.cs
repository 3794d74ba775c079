using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.BonusGame.Sling;

/// <summary>
/// A flower the frog hangs from: its catch area (tagged "Trigger") and the body the frog's spring ties to. It pulses on
/// a catch and, after the frog jumps off, stays shut for 0.2 s and turns orange.
/// </summary>
/// <remarks>Main thread. The children: the petal ring, the centre, and a third holding the "ArmTarget" point.</remarks>
public class Target : Component
{
    public static readonly Color Orange = new(1f, 0.6334349f, 0f, 1f);

    public SpriteRenderer? _Center;
    public List<SceneObject> _Petals = new();
    public SceneObject? _ArmTarget;
    public Action? activatedCallback;

    protected override void Awake()
    {
        if (SceneObject.ChildCount > 2) _ArmTarget = SceneObject.GetChild(2).FindChild("ArmTarget");
    }

    public SceneObject? GetTargets() => _ArmTarget;

    /// <summary>The frog caught it: the scene's callback, then the petals and centre pulse.</summary>
    public virtual void Activated()
    {
        activatedCallback?.Invoke();
        if (_Petals.Count > 0 && _Petals[0].Parent is { } ring) Pulse(ring.Transform);
        if (_Center is not null) Pulse(_Center.Transform);
    }

    private void Pulse(Transform t)
    {
        Tween.KillTweensOf(t);
        t.TweenScale(new Vector3(0.8f, 0.8f, 0.8f), 0.2f).SetLink(this)
            .OnComplete(() => t.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetLink(this));
    }

    /// <summary>The frog jumps off: it lets go and the flower shuts for 0.2 s of real time.</summary>
    public virtual void Deactivated()
    {
        Engine.FindObjectByType<SlingController>()?.Detach();
        if (GetComponent<Collider2D>() is { } c) c.Enabled = false;
        ReactivateLater().Forget(this);
    }

    private async Task ReactivateLater()
    {
        await DelayRealtime(0.2f);
        Reactivated();
    }

    public virtual void Reactivated()
    {
        if (GetComponent<Collider2D>() is { } c) c.Enabled = true;
        if (_Center is null) return;
        _Center.Transform.TweenScale(Vector3.One, 0.2f).SetLink(this);
        _Center.TweenColor(Orange, 0.35f).SetLink(this);
    }
}

/// <summary>A flower that, on its first catch only, glides to its mirrored height; later catches do nothing at all.</summary>
public class MovingTarget : Target
{
    public Ease _Easing = Ease.InOutSine;
    public float _Speed = 2f;
    public bool moved;

    public override void Activated()
    {
        if (moved) return;
        moved = true;
        base.Activated();
        float y = Transform.LocalPosition.Y;
        float duration = _Speed > 0f ? MathF.Abs(2f * y) / _Speed : 0f;
        Transform.TweenLocalMoveY(-y, duration).SetEase(_Easing).SetLink(this);
    }
}

/// <summary>A flower that sways between its height and the mirrored one until caught, then stays where it is.</summary>
public class ConstantMovingTarget : Target
{
    public Ease _Easing = Ease.InOutSine;
    public float _Speed = 2f;
    public Tween? move;

    protected override void Awake()
    {
        base.Awake();
        float y = Transform.LocalPosition.Y;
        float duration = _Speed > 0f ? MathF.Abs(2f * y) / _Speed : 0f;
        move = Transform.TweenLocalMoveY(-y, duration).SetEase(_Easing).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }

    protected override void OnDisable() => move?.Kill();

    public override void Activated()
    {
        base.Activated();
        move?.Kill();
    }
}
