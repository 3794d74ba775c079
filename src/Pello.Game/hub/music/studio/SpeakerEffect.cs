/*
 * Runs an endless scale pulse on a transform and sets off particle emitters at its widest point.
 * Start reads the resting scale once and builds one looping sequence from it, with the emitters
 * supplied beforehand by whoever builds the object.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The studio's speaker: it pulls in, kicks out with a puff of notes, settles and rests, over and over.</summary>
/// <remarks>Main thread; runs from its start.</remarks>
public class SpeakerEffect : Component
{
    public const float InSeconds = 0.3f, OutSeconds = 0.2f, BackSeconds = 0.25f, RestSeconds = 0.5f;
    public const float InScale = 0.95f, OutScale = 1.05f;

    /// <summary>
    /// When null, Start pulses this component's own transform, which is how StudioView uses it.
    /// </summary>
    public Transform? speakerTransform;
    public UiParticleEmitter[] bassParticle = [];
    public Vector2 originalScale;

    public Sequence? Pulse { get; private set; }

    protected override void Start()
    {
        Transform speaker = speakerTransform ?? Transform;
        originalScale = speaker.LocalScale;
        // One pass lasts 0.3 + 0.2 + 0.25 + 0.5 = 1.25 seconds, and the puff comes 0.5 seconds in,
        // as the outward kick ends.
        Pulse = Tween.Sequence()
            .Append(speaker.TweenScale(Scaled(InScale), InSeconds))
            .Append(speaker.TweenScale(Scaled(OutScale), OutSeconds))
            .AppendCallback(() =>
            {
                foreach (UiParticleEmitter bass in bassParticle) bass.Play();
            })
            .Append(speaker.TweenScale(Scaled(1f), BackSeconds))
            .AppendInterval(RestSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Restart)
            .SetLink(this);
    }

    /// <summary>
    /// Works from the stored scale rather than the current one, so repeated passes cannot drift: a
    /// resting 1 goes to 0.95, 1.05 and back to 1.
    /// </summary>
    private Vector3 Scaled(float factor) => new(originalScale * factor, 1f);
}
