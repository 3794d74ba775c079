using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// The pulsing marker over a decoration spot: it grows in, then breathes for as long as it is shown, sending out an
/// outline ripple every few seconds.
/// </summary>
/// <remarks>Main thread; world space, a child of its spot.</remarks>
public class DecorationEditor : Component
{
    public const float FirstRipple = 1.5f, RippleEvery = 2.75f;

    /// <summary>Makes one ripple under the marker (it animates and removes itself).</summary>
    public Func<SceneObject, SceneObject>? _Outline;

    private Tween? mainScale;
    private float _untilRipple;

    protected override void OnEnable()
    {
        mainScale?.Kill();
        Transform.LocalScale = Vector2.Zero;
        mainScale = Transform.TweenScale(1f, 0.5f).SetEase(Ease.InOutSine).SetLink(this).OnComplete(Breathe);
        _untilRipple = FirstRipple;
    }

    protected override void OnDisable()
    {
        mainScale?.Kill();
        mainScale = null;
    }

    protected override void Update()
    {
        _untilRipple -= Time.DeltaTime;
        if (_untilRipple > 0f) return;
        _untilRipple += RippleEvery;
        _Outline?.Invoke(SceneObject).SetActive(true);
    }

    private void Breathe() =>
        mainScale = Transform.TweenScale(new Vector3(0.25f, 0.25f, 0f), 1.5f).SetRelative().SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetLink(this);
}
