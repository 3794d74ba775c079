/*
 * Drives the pieces of a finished food in two separate steps. AnimatePieces only queues one flight
 * per piece, with its end points and a staggered start; Update then places the pieces from the
 * clock each frame and drops a flight once it ends. HidePieces leaves the later shrinking to
 * tweens.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Sends a chopped food's pieces away: each drifts left with an eased step while rising or falling along a soft
/// wave, one after the other; later they shrink away when another food follows.
/// </summary>
public sealed class CarrotBounceAnimator : Component
{
    public RectTransform[] pieces = [];
    public float moveDistance = 200f;
    public float waveFrequency = 2f;
    public float waveHeight = 20f;
    public float bounceDuration = 0.8f;
    public float delayBetween = 0.08f;
    public float upwardYOffset = 200f;
    public float downwardYOffset = 200f;

    private readonly List<(RectTransform Piece, Vector2 From, Vector2 To, float Start)> _moving = new();

    public void AnimatePieces(float directionSign)
    {
        float offset = directionSign > 0 ? upwardYOffset : -downwardYOffset;
        float now = Time.TotalTime;
        for (int i = 0; i < pieces.Length; i++)
        {
            var o = pieces[i].AnchoredPosition;
            _moving.Add((pieces[i], o, new Vector2(o.X - moveDistance, o.Y + offset), now + delayBetween * i));
        }
    }

    public void HidePieces(bool shouldHide)
    {
        if (!shouldHide) return;
        for (int i = 0; i < pieces.Length; i++)
            pieces[i].Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack).SetDelay(delayBetween * i).SetLink(this);
    }

    protected override void Update()
    {
        float now = Time.TotalTime;
        // Walks backwards so that RemoveAt does not shift the entries still to visit.
        for (int i = _moving.Count - 1; i >= 0; i--)
        {
            var (piece, from, to, start) = _moving[i];
            if (now < start || piece.IsDestroyed) continue;
            float t = Math.Clamp((now - start) / bounceDuration, 0f, 1f);
            float eased = (1f - MathF.Cos(MathF.PI * t)) / 2f;
            // With waveFrequency 2 the sine is zero at t = 0 and t = 1, so the piece ends on its
            // target; at t = 0.25 it is -1, which takes 20 off y. A frequency that is not whole
            // would end the flight off target.
            float y = from.Y + (to.Y - from.Y) * t + waveHeight * MathF.Sin(waveFrequency * t * -MathF.PI);
            piece.AnchoredPosition = new Vector2(from.X + (to.X - from.X) * eased, y);
            if (t >= 1f) _moving.RemoveAt(i);
        }
    }
}
