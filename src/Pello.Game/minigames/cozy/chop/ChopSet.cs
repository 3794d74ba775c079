using Pello.Platform.UI;

namespace Pello;

/// <summary>One food of the chop moment: its sections in cutting order, the pieces they turn into, and its effects.</summary>
public sealed class ChopSet
{
    public RectTransform? mainFood;
    public Image[] foodToChop = [];
    public RectTransform[] foodChopped = [];
    public UiParticleEmitter? choppedParticle;
    public CarrotBounceAnimator? animator;
}
