using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A slow bob for a gift or a capsule: the rectangle rises and falls by <see cref="riseAmount"/>, swelling a little on
/// the way, back and forth for as long as it lives. Switched off, it stops for good.
/// </summary>
/// <remarks>Main thread; game time.</remarks>
public class GentleGiftboxMovement : Component
{
    public const float Swell = 0.05f;

    public float riseAmount = 50f;
    public float movementDuration = 1f;

    private Sequence? _bob;
    private bool _stopped;

    /// <summary>True while the bob runs.</summary>
    public bool IsMoving => _bob is { IsActive: true };

    protected override void Start()
    {
        if (_stopped || GetComponent<RectTransform>() is not { } rect) return;
        float half = movementDuration / 2f;
        _bob = Tween.Sequence()
            .Append(rect.TweenAnchorPosY(riseAmount, movementDuration).SetRelative().SetEase(Ease.InOutSine))
            .Join(Transform.TweenScale(new Vector3(Swell), half).SetRelative().SetEase(Ease.InOutSine))
            .Append(rect.TweenAnchorPosY(-riseAmount, movementDuration).SetRelative().SetEase(Ease.InOutSine))
            .Join(Transform.TweenScale(new Vector3(-Swell), half).SetRelative().SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(this);
    }

    protected override void OnDisable()
    {
        _stopped = true;
        _bob?.Kill();
        _bob = null;
    }
}
