using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>A petal or leaf that turns away and fades when it falls, and is put back whole by <see cref="Reset"/>.</summary>
/// <remarks>Main thread. The image is the one on the same object.</remarks>
public class LeafFall : Component
{
    /// <summary>The turn in degrees.</summary>
    public float _RotZ;

    /// <summary>The turn's duration in seconds.</summary>
    public float _Dur;

    /// <summary>A material kept for the template; nothing reads it.</summary>
    public UiMaterial? _Bounce;

    public const float FadeDuration = 0.25f;

    public void Fall()
    {
        Transform.TweenLocalRotate(new Vector3(0f, 0f, _RotZ), _Dur).SetEase(Ease.InOutSine).SetLink(this);
        if (GetComponent<Image>() is { } image) image.TweenFade(0f, FadeDuration).SetEase(Ease.InFlash).SetLink(this);
    }

    public void Reset()
    {
        Tween.KillTweensOf(Transform);
        if (GetComponent<Image>() is { } image)
        {
            Tween.KillTweensOf(image);
            image.Material = null;
            image.Color = Color.White;
        }
        Transform.LocalRotation = 0f;
        SceneObject.SetActive(true);
    }
}
