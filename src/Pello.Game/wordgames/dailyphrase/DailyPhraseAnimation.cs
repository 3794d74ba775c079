using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Slides the daily phrase's win and lost panels in from the top and out to the bottom, over an optional backdrop
/// that accepts a tap only once the banner has arrived.
/// </summary>
/// <remarks>Main thread.</remarks>
public class DailyPhraseAnimation : AnimationParent
{
    /// <summary>The backdrop behind the panel; optional.</summary>
    public Image? _Fade;

    /// <summary>The panel's rectangle.</summary>
    public RectTransform? _Banner;

    public override void Open()
    {
        if (_ObjToDeactivate is { ActiveSelf: true }) return;
        base.Open();
        Button? backdrop = _Fade?.GetComponent<Button>();
        if (backdrop is not null) backdrop.Interactable = false;
        if (_Fade is not null)
        {
            _Fade.SceneObject.SetActive(true);
            _Fade.TweenFade(PhraseTimings.FadeAlpha, PhraseTimings.FadeDuration).SetEase(PhraseTimings.FadeEase).SetLink(this);
        }
        _ObjToDeactivate?.SetActive(true);
        if (_Banner is null) return;
        Tween.KillTweensOf(_Banner);
        _Banner.AnchoredPosition = PhraseTimings.BannerStart;
        _Banner.TweenAnchorPosY(PhraseTimings.BannerInY, PhraseTimings.BannerDuration).SetEase(PhraseTimings.BannerInEase).SetLink(this)
            .OnComplete(() => { if (backdrop is not null) backdrop.Interactable = true; });
    }

    public override void Close()
    {
        base.Close();
        if (_Fade is { } fade)
        {
            Tween.KillTweensOf(fade);
            fade.TweenFade(0f, PhraseTimings.FadeDuration).SetEase(PhraseTimings.FadeEase).SetDelay(PhraseTimings.FadeOutDelay).SetLink(this)
                .OnComplete(() => fade.SceneObject.SetActive(false));
        }
        if (_Banner is null)
        {
            _ObjToDeactivate?.SetActive(false);
            return;
        }
        Tween.KillTweensOf(_Banner);
        _Banner.TweenAnchorPosY(PhraseTimings.BannerOutY, PhraseTimings.BannerDuration).SetEase(PhraseTimings.BannerOutEase).SetLink(this)
            .OnComplete(() => _ObjToDeactivate?.SetActive(false));
    }
}
