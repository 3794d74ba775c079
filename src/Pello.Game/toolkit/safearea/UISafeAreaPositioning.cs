using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Moves an element to a fixed position when the safe-area panel above it is inset; once, at start.</summary>
public class UISafeAreaPositioning : Component
{
    public bool newXActive;
    public float newX;
    public bool newYActive;
    public float newY;

    protected override void Start() => Apply();

    /// <summary>Places the element for its panel's current inset (also after a window resize refitted the panel).</summary>
    public void Apply()
    {
        if (GetComponentInParent<SafeArea>(includeInactive: true) is not { } panel || GetComponent<RectTransform>() is not { } rect) return;
        Vector2 p = rect.AnchoredPosition;
        if (panel.safeAreaAppliedX && newXActive) p.X = newX;
        if (panel.safeAreaAppliedY && newYActive) p.Y = newY;
        rect.AnchoredPosition = p;
    }
}
