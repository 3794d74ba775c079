using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A cozy mini-game's card in the selector, with the wobbling, colouring-in unlock animation.</summary>
/// <remarks>Main thread.</remarks>
public class GardenGame : GameButton
{
    public Text? _Title;
    public Text? _Description;
    public Image? _Icon;
    public RectTransform? _IconRect;
    public SceneObject? _Sparkle;

    /// <summary>The running wobble, or null.</summary>
    public Sequence? rotate;

    /// <summary>How coloured the icon is drawn: 0 grey, 1 full colour.</summary>
    public float Saturation { get; private set; } = 1f;

    public void Unlock()
    {
        _Sparkle?.SetActive(true);
        if (_PlayBtn is { } play)
        {
            play.Transform.LocalScale = Vector2.Zero;
            play.Transform.TweenScale(Vector3.One, 0.75f).SetDelay(0.25f).SetEase(Ease.OutBack).SetLink(this);
        }
        SetSaturation(0f);
        Tween.To(() => Saturation, SetSaturation, 1f, 0.5f).SetLink(this);
        if (rotate is { IsActive: true } running) running.Kill();
        Transform.Rotation = 0f;
        Transform.Rotation = -2.5f;
        Sequence wobble = Tween.Sequence();
        wobble.Append(Transform.TweenRotate(2.5f, 0.5f).SetEase(Ease.InOutSine).SetLoops(5, LoopType.Yoyo));
        wobble.Append(Transform.TweenRotate(0f, 0.25f).SetEase(Ease.InOutSine));
        rotate = wobble.SetLink(this);
    }

    // A fresh greying material with each step, as the registry's shared one must not change.
    private void SetSaturation(float value)
    {
        Saturation = value;
        if (_Icon is not null) _Icon.Material = UiMaterial.Desaturate(value);
    }
}
