/*
 * Start builds one sequence of four scale tweens that run one after another and hide the object at
 * the end. With the default durations they take 1 + 0.75 + 0.75 + 1 = 3.5 seconds.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>A scale pop: in, a bounce for attention, out, then the object hides. 4 s with the defaults.</summary>
public class ScaleAnimation : Component
{
    public Vector3 startScale = Vector3.Zero;
    public Vector3 endScale = Vector3.One;
    public float scaleInDuration = 1f;
    public float attentionDuration = 1.5f;
    public float scaleOutDuration = 1f;
    public float bounceScaleMultiplier = 1.2f;

    protected override void Start()
    {
        // Set before the tweens are built, so the pop begins at the start scale.
        Transform.LocalScale = new Vector2(startScale.X, startScale.Y);
        Sequence sequence = Tween.Sequence();
        sequence.Append(Transform.TweenScale(endScale, scaleInDuration).SetEase(Ease.OutBack));
        // The attention time is split evenly between growing to the peak, 1.2 by default, and
        // returning to the end scale.
        sequence.Append(Transform.TweenScale(endScale * bounceScaleMultiplier, attentionDuration / 2f).SetEase(Ease.InOutQuad));
        sequence.Append(Transform.TweenScale(endScale, attentionDuration / 2f).SetEase(Ease.InOutQuad));
        sequence.Append(Transform.TweenScale(startScale, scaleOutDuration).SetEase(Ease.InBack));
        sequence.OnComplete(() => SceneObject.SetActive(false)).SetLink(this);
    }
}
