namespace Pello.Platform.Tweens;

/// <summary>Something with an opacity in 0..1: a canvas group's alpha, or the colour alpha of an image, text or sprite.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
