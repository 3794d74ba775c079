using System.Numerics;
using Pello.Platform.UI;

/// <summary>Re-anchors an element by the player's handedness: anchors, pivot and x from one of two configurations.</summary>
public class DynamicAnchor1 : HandednessAnchor
{
    public HandConfiguration leftHandConfig = new();
    public HandConfiguration rightHandConfig = new();

    protected override void Apply(RectTransform rect, bool isRightHanded)
    {
        HandConfiguration c = isRightHanded ? rightHandConfig : leftHandConfig;
        rect.AnchorMin = c.anchorMin;
        rect.AnchorMax = c.anchorMax;
        rect.Pivot = c.pivot;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = c.anchorPositionX };
    }

    /// <summary>Where the element is anchored for one hand.</summary>
    public sealed class HandConfiguration
    {
        public Vector2 anchorMin = new(0.5f, 0.5f);
        public Vector2 anchorMax = new(0.5f, 0.5f);
        public Vector2 pivot = new(0.5f, 0.5f);
        public float anchorPositionX;
    }
}
