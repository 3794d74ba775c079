using Pello.Platform.Rendering;

namespace Pello.Platform.Tweens;

/// <summary>Shortcuts for graphics, controls, cameras, audio and texts. Each sets the object as target (and link
/// when it has a lifetime).</summary>
public static class GraphicTweens
{
    /// <summary>Opacity to <paramref name="alpha"/>; an image or text keeps whatever colour it has meanwhile.</summary>
    public static Tweener<float> TweenFade(this IHasAlpha g, float alpha, float duration) =>
        Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, duration).SetTarget(g);

    public static Tweener<Color> TweenColor(this IHasColor g, Color to, float duration) =>
        Tween.To(() => g.Color, v => g.Color = v, to, duration).SetTarget(g);

    /// <summary>A sprite material's named colour.</summary>
    public static Tweener<Color> TweenColor(this SpriteMaterial m, string property, Color to, float duration) =>
        Tween.To(() => m.GetColor(property), v => m.SetColor(property, v), to, duration).SetTarget(m);

    public static Tweener<float> TweenFillAmount(this IHasFillAmount g, float to, float duration) =>
        Tween.To(() => g.FillAmount, v => g.FillAmount = v, to, duration).SetTarget(g);

    /// <summary>A slider's value.</summary>
    public static Tweener<float> TweenValue(this IHasValue c, float to, float duration) =>
        Tween.To(() => c.Value, v => c.Value = v, to, duration).SetTarget(c);

    public static Tweener<float> TweenOrthoSize(this IHasOrthoSize camera, float to, float duration) =>
        Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, to, duration).SetTarget(camera);

    public static Tweener<float> TweenVolume(this IHasVolume source, float to, float duration) =>
        Tween.To(() => source.Volume, v => source.Volume = v, to, duration).SetTarget(source);

    /// <summary>Types <paramref name="fullText"/> in over the text that shows when the tween begins.</summary>
    public static TextTween TweenText(this ITextTarget text, string fullText, float duration) =>
        Tween.Text(() => text.Text, v => text.Text = v, fullText, duration).SetTarget(text);
}
