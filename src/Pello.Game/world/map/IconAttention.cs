using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Draws the eye to an icon: it rises and grows, wiggles four times, settles back and rests, over and over
/// (4 s a cycle with the defaults). Stopping puts it back exactly where it was recorded.
/// </summary>
/// <remarks>Main thread; on an interface object.</remarks>
public class IconAttention : Component
{
    public RectTransform? _Icon;
    public float riseAmount = 10f, rotationAngle = 10f, riseAndScaleDuration = 0.5f, rotationDuration = 0.125f, pauseDuration = 2.5f;
    public float startingDelay;
    public Vector3 scaleUpValue = new(1.1f, 1.1f, 1f);
    public int loopCount = -1;

    private Vector2 initialPosition, initialScale;
    private Sequence? animationSequence;
    private Tween? delayStart;

    public bool isAnimating { get; private set; }

    /// <summary>The length of one cycle.</summary>
    public float CycleSeconds => riseAndScaleDuration * 2 + rotationDuration * 4 + pauseDuration;

    protected override void Awake()
    {
        _Icon ??= GetComponent<RectTransform>();
        if (_Icon is null) return;
        initialPosition = _Icon.AnchoredPosition;
        initialScale = _Icon.Transform.LocalScale;
    }

    /// <summary>Starts the pulse after the starting delay, unless one runs or waits already.</summary>
    public void StartShakeAnimation(bool condition)
    {
        if (!condition || isAnimating || delayStart is { IsActive: true } || _Icon is null) return;
        delayStart = Tween.DelayedCall(startingDelay, Pulse).SetLink(this);
    }

    /// <summary>Lets the running cycle finish, then stops.</summary>
    public void StopAfterNextCycle() => animationSequence?.StopAfterCurrentCycle();

    public void StopAnimation()
    {
        if (ReferenceHolder.isQuitting) return;
        delayStart?.Kill();
        delayStart = null;
        animationSequence?.Kill();
        animationSequence = null;
        isAnimating = false;
        ResetToInitialState();
    }

    public void ResetToInitialState()
    {
        if (_Icon is null) return;
        _Icon.AnchoredPosition = initialPosition;
        _Icon.Transform.LocalScale = initialScale;
        _Icon.Transform.LocalRotation = 0f;
    }

    protected override void OnDisable() => StopAnimation();

    protected override void OnDestroy() => StopAnimation();

    private void Pulse()
    {
        if (_Icon is not { } icon) return;
        delayStart = null;
        isAnimating = true;
        Transform t = icon.Transform;
        var s = Tween.Sequence();
        s.Append(icon.TweenAnchorPosY(initialPosition.Y + riseAmount, riseAndScaleDuration).SetEase(Ease.OutSine));
        s.Join(t.TweenScale(scaleUpValue, riseAndScaleDuration).SetEase(Ease.OutSine));
        foreach (float angle in new[] { rotationAngle, -rotationAngle, rotationAngle, -rotationAngle })
            s.Append(t.TweenLocalRotate(angle, rotationDuration, RotateMode.FastBeyond360).SetEase(Ease.InOutSine));
        s.Append(t.TweenLocalRotate(0f, rotationDuration, RotateMode.FastBeyond360).SetEase(Ease.InOutSine));
        s.Join(t.TweenScale(new Vector3(initialScale, 1f), riseAndScaleDuration).SetEase(Ease.InSine));
        s.Join(icon.TweenAnchorPos(initialPosition, riseAndScaleDuration).SetEase(Ease.InSine));
        s.AppendInterval(pauseDuration);
        s.SetLoops(loopCount, LoopType.Restart).SetLink(this).OnComplete(() => isAnimating = false);
        animationSequence = s;
    }
}
