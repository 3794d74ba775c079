/*
 * Moves a tongue tip out to a target and drags the target home, where it is destroyed. SetTarget
 * starts the cycle and a tween carries the tip out; Update draws the tongue between start and tip
 * each frame, and once the tween sets retracting it also moves the tip back. The doing flag spans
 * the whole cycle and turns away new targets until it ends.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

namespace Pello.BonusGame.Sling;

/// <summary>
/// A tongue that shoots to a target, takes it and pulls it back. Nothing in the game calls <see cref="SetTarget"/>
/// yet, so the tongue keeps a zero scale and is not seen.
/// </summary>
public class FrogTongue : Component
{
    public SceneObject? _StartTarget, _EndTarget;
    public float _ScaleInput = 0.5f;
    public SceneObject? _ActualTarget;
    public float dur = 0.2f;
    public Ease ease = Ease.OutQuad;
    public bool doing, retracting;

    public void SetTarget(SceneObject? target)
    {
        if (doing) return;
        _EndTarget = target;
        if (target is null || target.IsDestroyed) return;
        target.GetComponent<Collider2D>()?.DestroyComponent();
        target.GetComponent<ButterflyWings>()?.DestroyComponent();
        if (_ActualTarget is null) return;
        doing = true;
        _ActualTarget.Transform.TweenMove(target.Transform.Position, dur).SetEase(ease).SetLink(this).OnComplete(() =>
        {
            // The target may have been destroyed while the tip was on its way; the tongue then
            // comes back empty.
            if (target.IsAlive)
            {
                target.GetComponent<Games.Sling.SlingBee>()?.DestroyComponent();
                target.SetParent(_ActualTarget, true);
            }
            retracting = true;
        });
    }

    public static void Stretch(SceneObject sprite, Vector2 from, Vector2 to, float scaleInput) => SlingController.Stretch(sprite, from, to, scaleInput);

    protected override void Update()
    {
        if (!doing || _StartTarget is null || _ActualTarget is null)
        {
            Transform.LocalScale = Vector2.Zero;
            return;
        }
        Stretch(SceneObject, _StartTarget.Transform.Position2D, _ActualTarget.Transform.Position2D, _ScaleInput);
        if (!retracting) return;
        Vector2 tip = _ActualTarget.Transform.Position2D, start = _StartTarget.Transform.Position2D;
        float step = 25f * Time.DeltaTime;
        Vector2 to = start - tip;
        // Landing exactly on the start within the last step prevents overshooting and normalizing
        // a zero vector. At 25 units a second, a 0.02 s frame moves the tip 0.5 units.
        Vector2 next = to.Length() <= step ? start : tip + Vector2.Normalize(to) * step;
        _ActualTarget.Transform.Position = new Vector3(next, 0f);
        if (Vector2.Distance(next, start) >= 0.1f) return;
        _EndTarget?.Destroy();
        _EndTarget = null;
        doing = retracting = false;
    }
}
