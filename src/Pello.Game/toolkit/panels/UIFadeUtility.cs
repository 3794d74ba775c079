using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// Covers the whole screen with a white layer that fades in and out. While the fade canvas exists its image takes
/// every touch, also while still transparent. Each fade builds its own canvas in the active scene.
/// </summary>
/// <remarks>Main thread; the awaitable fades continue on the main thread.</remarks>
public static class UIFadeUtility
{
    public const int SortingOrder = 999999;

    /// <summary>Fades to white over 0.35 s (then onFaded), holds, fades back over 0.35 s (then onComplete) and goes.</summary>
    public static void CreateScreenFade(Action? onFaded, Action? onComplete, float unfadeDelay)
    {
        (SceneObject canvas, Image image) = CreateFadeCanvas();
        Sequence sequence = Tween.Sequence();
        sequence.Append(image.TweenFade(1f, 0.35f).OnComplete(() => onFaded?.Invoke()));
        sequence.AppendInterval(unfadeDelay);
        sequence.Append(image.TweenFade(0f, 0.35f).OnComplete(() =>
        {
            onComplete?.Invoke();
            if (!canvas.IsDestroyed) canvas.Destroy();
        }));
    }

    /// <summary>Fades to opaque white over 0.5 s; the caller owns the returned canvas and hands it back to fade out.</summary>
    public static async Task<SceneObject> FadeInScreenAsync()
    {
        (SceneObject canvas, Image image) = CreateFadeCanvas();
        await image.TweenFade(1f, 0.5f).WaitForCompletionAsync();
        return canvas;
    }

    /// <summary>Fades the canvas's first image out over 0.5 s and destroys the canvas; an absent canvas completes at once.</summary>
    public static async Task FadeOutAndDestroyAsync(SceneObject? fadeCanvas)
    {
        if (fadeCanvas is null || fadeCanvas.IsDestroyed) return;
        if (fadeCanvas.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            await image.TweenFade(0f, 0.5f).WaitForCompletionAsync();
        if (!fadeCanvas.IsDestroyed) fadeCanvas.Destroy();
    }

    private static (SceneObject Canvas, Image Image) CreateFadeCanvas()
    {
        Engine engine = Engine.Current ?? throw new InvalidOperationException("A screen fade needs a running engine.");
        Scene scene = engine.Scenes.ActiveScene ?? throw new InvalidOperationException("A screen fade needs an active scene.");
        Canvas canvas = Ui.CreateCanvas(scene, "FadeCanvas", SortingOrder);
        RectTransform rect = Ui.CreateChild(canvas.SceneObject, "FadeImage").Stretch();
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        return (canvas.SceneObject, image);
    }
}
