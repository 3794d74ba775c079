/*
 * Awake records the element's parent, anchored position and scale. OnEnable puts all three back
 * and starts Fly, which waits, moves the element under the target and tweens it to the target's
 * anchor point and scale.
 */
using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>Flies an element into place under a target after a real-time delay, from its start each time it is shown.</summary>
public class CompletePositions : Component
{
    public float delay;
    public RectTransform? target;
    public Vector3 startPos;
    public Vector2 startScale;

    private SceneObject? _startParent;

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() is { } rect) startPos = new Vector3(rect.AnchoredPosition, 0f);
        startScale = Transform.LocalScale;
        _startParent = SceneObject.Parent;
    }

    protected override void OnEnable()
    {
        // An earlier flight leaves the element under the target; the parent is restored first
        // because the anchored position is relative to it.
        if (_startParent is not null && SceneObject.Parent != _startParent) SceneObject.SetParent(_startParent, false);
        if (GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(startPos.X, startPos.Y);
        Transform.LocalScale = startScale;
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        yield return new WaitForSecondsRealtime(delay);
        // The target is read only after the delay, so it can still be assigned while the routine
        // waits.
        if (target is null || GetComponent<RectTransform>() is not { } rect) yield break;
        SceneObject.SetParent(target.SceneObject, true);
        rect.TweenAnchorPos(Vector2.Zero, 1f).SetLink(this);
        Transform.TweenScale(new Vector3(target.Transform.LocalScale, 1f), 1f).SetLink(this);
    }
}
