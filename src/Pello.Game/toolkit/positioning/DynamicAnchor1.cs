using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>Re-anchors an element by the player's handedness: anchors, pivot and x from one of two configurations.</summary>
public class DynamicAnchor1 : Component
{
    public HandConfiguration leftHandConfig = new();
    public HandConfiguration rightHandConfig = new();
    public RectTransform? rectTransform;
    public Vector2 originalAnchorPosition;

    private bool _listening;

    protected override void OnEnable()
    {
        if (!_listening)
        {
            PlayerProfile.OnRightHandedChanged += UpdateAnchorPosition;
            _listening = true;
        }
        UpdateAnchorPosition(App.m_PlayerProfile?.RightHanded ?? true);
    }

    protected override void OnDestroy() => PlayerProfile.OnRightHandedChanged -= UpdateAnchorPosition;

    public void UpdateAnchorPosition(bool isRightHanded)
    {
        if (rectTransform is null)
        {
            rectTransform = GetComponent<RectTransform>();
            if (rectTransform is null)
            {
                Log.Error($"[DynamicAnchor1] {Name} has no rect transform.");
                return;
            }
            originalAnchorPosition = rectTransform.AnchoredPosition;
        }
        HandConfiguration c = isRightHanded ? rightHandConfig : leftHandConfig;
        rectTransform.AnchorMin = c.anchorMin;
        rectTransform.AnchorMax = c.anchorMax;
        rectTransform.Pivot = c.pivot;
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = c.anchorPositionX };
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
