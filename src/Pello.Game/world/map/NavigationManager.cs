using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Pops the navigation's buttons in one after another each time the navigation shows: each starts a little low and
/// small and springs to its place. Hidden again, every button is put straight back where it was recorded.
/// </summary>
/// <remarks>Main thread; on the navigation's root.</remarks>
public class NavigationManager : Component
{
    public List<RectTransform> navigationElements = new();
    public float moveUpAmount = 10f, startScale = 0.9f, endScale = 1f, animationDuration = 0.5f, delayBetweenElements = 0.05f, initialDelay = 1f;
    public Ease easeType = Ease.OutBack;

    private readonly Dictionary<RectTransform, Vector2> originalPositions = new();
    private readonly Dictionary<RectTransform, Vector2> originalScales = new();

    protected override void Awake()
    {
        foreach (var e in navigationElements) Record(e);
    }

    protected override void OnEnable()
    {
        foreach (var e in navigationElements) Tween.KillTweensOf(e.Transform, complete: true);
        foreach (var e in navigationElements) Tween.KillTweensOf(e, complete: true);
        for (int i = 0; i < navigationElements.Count; i++) PopIn(navigationElements[i], initialDelay + i * delayBetweenElements);
    }

    protected override void OnDisable()
    {
        foreach (var e in navigationElements)
        {
            Tween.KillTweensOf(e.Transform);
            Tween.KillTweensOf(e);
            e.AnchoredPosition = originalPositions[e];
            e.Transform.LocalScale = originalScales[e];
        }
    }

    /// <summary>Adds a button at run time and pops it in at once; nothing for one already listed.</summary>
    public void AddNavigationElement(RectTransform? element)
    {
        if (element is null || navigationElements.Contains(element)) return;
        Record(element);
        navigationElements.Add(element);
        PopIn(element, 0f);
    }

    private void Record(RectTransform e)
    {
        originalPositions.TryAdd(e, e.AnchoredPosition);
        originalScales.TryAdd(e, e.Transform.LocalScale);
    }

    private void PopIn(RectTransform e, float delay)
    {
        Record(e);
        Vector2 home = originalPositions[e];
        e.Transform.LocalScale = new Vector2(startScale, startScale);
        e.AnchoredPosition = home - new Vector2(0f, moveUpAmount);
        e.TweenAnchorPos(home, animationDuration).SetEase(easeType).SetDelay(delay).SetLink(this);
        e.Transform.TweenScale(new Vector3(endScale, endScale, 1f), animationDuration).SetEase(easeType).SetDelay(delay).SetLink(this);
    }
}
