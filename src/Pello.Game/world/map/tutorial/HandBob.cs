using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A pointing hand that taps towards its target for as long as it shows.</summary>
/// <remarks>Main thread.</remarks>
public class HandBob : Component
{
    public float distance = 18f, seconds = 0.45f;
    private float? _restY;

    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        Tween.KillTweensOf(rt);
        _restY ??= rt.AnchoredPosition.Y;
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = _restY.Value };
        rt.TweenAnchorPosY(_restY.Value - distance, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }

    protected override void OnDisable()
    {
        if (GetComponent<RectTransform>() is { } rt) Tween.KillTweensOf(rt);
    }
}
