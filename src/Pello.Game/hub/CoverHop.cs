/*
 * Loops a 0.9 second hop: 0.45 up while stretching, then 0.45 down while squashing. The loop
 * starts on enabling and stops on disabling, and its heights count from the rest position taken on
 * waking.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Makes the cover's Pello hop and squash while the cover shows; on real time, so a paused game still sees it move.</summary>
/// <remarks>Main thread.</remarks>
public class CoverHop : Component
{
    public const float HopSeconds = 0.45f;
    public const float HopHeight = 46f;

    private Vector2 _rest;
    private Sequence? _hop;

    /// <summary>
    /// Read once, since a position read on a later enabling could be one left mid-hop.
    /// </summary>
    protected override void Awake() => _rest = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = _rest;
        SceneObject.Transform.LocalScale = Vector2.One;
        _hop = Tween.Sequence();
        _hop.Append(rect.TweenAnchorPos(_rest + new Vector2(0, HopHeight), HopSeconds).SetEase(Ease.OutQuad));
        _hop.Join(SceneObject.Transform.TweenScale(new Vector3(0.94f, 1.06f, 1f), HopSeconds).SetEase(Ease.OutQuad));
        _hop.Append(rect.TweenAnchorPos(_rest, HopSeconds).SetEase(Ease.InQuad));
        _hop.Join(SceneObject.Transform.TweenScale(new Vector3(1.06f, 0.94f, 1f), HopSeconds).SetEase(Ease.InQuad));
        // The loop has no end of its own, so OnDisable or the link to this component must stop it.
        _hop.SetLoops(-1, LoopType.Restart).SetUpdate(true).SetLink(this);
    }

    protected override void OnDisable()
    {
        _hop?.Kill();
        _hop = null;
    }
}
