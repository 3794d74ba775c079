/*
 * Starts one endless sequence at creation: a second to the first point, a second to the second,
 * then back along the same path, linked to this component.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>A looping hover between two local points.</summary>
public class PelloWave : Component
{
    protected override void Awake()
    {
        Sequence sequence = Tween.Sequence();
        sequence.Append(Transform.TweenLocalMove(new Vector3(-2.31f, 4.22f, 0f), 1f).SetEase(Ease.InOutSine));
        sequence.Append(Transform.TweenLocalMove(new Vector3(-1.826f, 5f, 0f), 1f).SetEase(Ease.InOutSine));
        sequence.SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }
}
