using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The bubble over the main character; it turns with the character while its text stays readable.</summary>
/// <remarks>Main thread.</remarks>
public class SpeechBubble : Component
{
    /// <summary>The bubble's full size (not 1).</summary>
    public const float ShownScale = 1.1149f;

    public Transform? _Pello;
    public SceneObject? bubbleObject;
    public Text? textMesh;

    public void Show(string message)
    {
        if (bubbleObject is null) return;
        // A hide still running would switch the bubble off at its end; a new message wins over it.
        Tween.KillTweensOf(bubbleObject.Transform);
        bubbleObject.SetActive(true);
        bubbleObject.Transform.TweenScale(ShownScale, 0.4f).SetEase(Ease.OutBack).SetLink(bubbleObject);
        if (textMesh is not null) textMesh.Value = message;
    }

    public void Hide()
    {
        if (bubbleObject is null) return;
        SceneObject bubble = bubbleObject;
        Tween.KillTweensOf(bubble.Transform);
        bubble.Transform.TweenScale(0f, 0.4f).SetEase(Ease.InBack).SetLink(bubble).OnComplete(() => bubble.SetActive(false));
    }

    protected override void Update()
    {
        if (textMesh is null || _Pello is null) return;
        float s = _Pello.LocalScale.X > 0f ? 1f : -1f;
        textMesh.Transform.LocalScale = textMesh.Transform.LocalScale with { X = s };
    }
}
