using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>Turns the loading overlay's spinner while it shows, on real time so a paused game still sees it turn.</summary>
/// <remarks>Main thread.</remarks>
public class LoadingSpinner : Component
{
    public const float TurnSeconds = 1.2f;

    private Tween? _turn;

    protected override void OnEnable()
    {
        SceneObject.Transform.LocalRotation = 0f;
        _turn = SceneObject.Transform.TweenRotate(-360f, TurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart).SetUpdate(true).SetLink(this);
    }

    protected override void OnDisable()
    {
        _turn?.Kill();
        _turn = null;
    }
}
