using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>A panel the player dismisses by swiping it up more than <see cref="swipeThreshold"/> screen pixels.</summary>
public class SwipeUpDetector : Component, IPointerDownHandler, IPointerUpHandler
{
    public SceneObject? _Parent;
    public Vector2 startTouchPosition;
    public float swipeThreshold = 50f;
    public Image? _Fade;
    public TweenParent[] _Tweens = Array.Empty<TweenParent>();

    /// <summary>True once a swipe has counted.</summary>
    public bool Swiped { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => startTouchPosition = eventData.Position;

    public void OnPointerUp(PointerEventData eventData)
    {
        // Screen pixels run down, so an upward swipe lowers y.
        if (startTouchPosition.Y - eventData.Position.Y > swipeThreshold) SwipeUp();
    }

    private void SwipeUp()
    {
        Swiped = true;
        foreach (TweenParent tween in _Tweens) tween.Kill();
        _Fade?.TweenFade(0f, 0.2f).SetLink(this);
        if (GetComponent<RectTransform>() is { } rect)
            rect.TweenAnchorPosY(350f, 0.2f).SetLink(this).OnComplete(() => _Parent?.SetActive(false));
        else _Parent?.SetActive(false);
    }
}
