using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>The daily phrase's timings, motions and colours, for the panel and its templates.</summary>
public static class PhraseTimings
{
    /// <summary>Seconds of real time from the win to the win panel, and from the loss to the lost panel.</summary>
    public const float WinPanelDelay = 3f, LostPanelDelay = 1.5f;

    /// <summary>The puzzle slides down on the win: its offsets' y from 0 to this over <see cref="WinSlideDuration"/>.</summary>
    public const float WinSlideY = -300f, WinSlideDuration = 0.5f;

    /// <summary>A revealed tile fades to its colour and pops from scale 0 to 1 (out-back).</summary>
    public const float RevealFadeDuration = 0.25f, RevealScaleDuration = 0.75f;
    public const Ease RevealScaleEase = Ease.OutBack;

    /// <summary>The single-hint lesson's pulse on the hint button: to this scale and back, looping.</summary>
    public const float LessonPulseScale = 1.05f, LessonPulseDuration = 0.5f;
    public const Ease LessonPulseEase = Ease.InOutSine;

    /// <summary>A tile whose letter alpha is at most this is hidden; the bullseye offers tiles below the second.</summary>
    public const float HiddenLetterAlpha = 0.1f, OfferAlpha = 0.5f;

    /// <summary>The panels' banner: starts at <see cref="BannerStart"/>, slides in to y = <see cref="BannerInY"/>, out to <see cref="BannerOutY"/>.</summary>
    public static readonly Vector2 BannerStart = new(0f, 958f);
    public const float BannerInY = -35.1f, BannerOutY = -1050f, BannerDuration = 1f;
    public const Ease BannerInEase = Ease.OutBack, BannerOutEase = Ease.InBack;

    /// <summary>The panels' backdrop fades to this alpha on open, and back to 0 after a delay on close.</summary>
    public const float FadeAlpha = 0.2f, FadeDuration = 0.5f, FadeOutDelay = 0.5f;
    public const Ease FadeEase = Ease.InOutSine;

    public static readonly Color RevealedTile = new(0.9607843f, 0.8509804f, 0.5411f, 1f);
    public static readonly Color RevealedLetter = Color.White;
    public static readonly Color OfferedTile = new(1f, 0.92156863f, 0.015686275f, 1f);
    /// <summary>An offered tile that was not chosen turns back to this when the bullseye ends.</summary>
    public static readonly Color UnchosenTile = Color.White;
}
