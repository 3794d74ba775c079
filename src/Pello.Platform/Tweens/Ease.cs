namespace Pello.Platform.Tweens;

/// <summary>
/// Easing curves. Each maps the linear progress 0..1 of a cycle to an eased progress that starts at 0 and ends at 1
/// (Back and Elastic overshoot in between; the Flash family can end at 0, see <see cref="EaseFunctions"/>).
/// The engine's default is <see cref="OutQuad"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    Flash, InFlash, OutFlash, InOutFlash,
}
