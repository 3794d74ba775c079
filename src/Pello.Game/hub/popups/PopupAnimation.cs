using System.Numerics;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The banner slide most popups carry: the banner drops in from above with a little overshoot when the popup opens,
/// and falls away below when it closes; an optional fade of the popup's own dims the screen behind it.
/// </summary>
/// <remarks>Main thread. Every tween runs on real time, so a popup also moves while the game is paused.</remarks>
public class PopupAnimation : AnimationParent
{
    public const float OffScreen = 1100f;

    /// <summary>Destroy the popup root on close rather than switching it off.</summary>
    public bool _Destroy;

    /// <summary>Dims the screen behind the banner; optional.</summary>
    public Image? _Fade;

    /// <summary>The rectangle that slides.</summary>
    public RectTransform? _Banner;

    /// <summary>The banner's resting vertical anchored position.</summary>
    public float y = 30.68f;

    private bool closing;

    /// <summary>True while a close animation runs.</summary>
    public bool IsClosing => closing;

    protected override void OnEnable() => Open();

    public override void Open()
    {
        closing = false;
        base.Open();
        _ObjToDeactivate?.SetActive(true);
        if (_Fade is { } fade)
        {
            Tween.KillTweensOf(fade);
            fade.TweenFade(0.8f, 0.5f).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(this);
        }
        if (_Banner is not { } banner) return;
        Tween.KillTweensOf(banner);
        banner.AnchoredPosition = new Vector2(0f, OffScreen);
        banner.TweenAnchorPosY(y, 1f).SetEase(Ease.OutBack).SetUpdate(true).SetLink(this).OnComplete(() =>
        {
            if (_Fade?.SceneObject.GetComponent<Button>() is { } button) button.Interactable = true;
        });
    }

    public override void Close()
    {
        if (closing) return;
        base.Close();
        closing = true;
        if (_Fade is { } fade)
        {
            Tween.KillTweensOf(fade);
            fade.TweenFade(0f, 0.5f).SetEase(Ease.InOutSine).SetDelay(0.5f).SetUpdate(true).SetLink(this);
        }
        if (_Banner is not { } banner)
        {
            Finish();
            return;
        }
        Tween.KillTweensOf(banner);
        banner.TweenAnchorPosY(-OffScreen, 1f).SetEase(Ease.InBack).SetUpdate(true).SetLink(this).OnComplete(Finish);
    }

    private void Finish()
    {
        if (_ObjToDeactivate is { IsDestroyed: false } root)
        {
            if (_Destroy) root.Destroy();
            else root.SetActive(false);
        }
        closing = false;
    }
}
