/*
 * Switches the x part of the local scale between the value found in Start and leftHandScaleX as
 * the handedness setting changes, leaving y alone.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Mirrors an element (or sets another x scale) for left-handed players.</summary>
public class DynamicScale : Component
{
    public float leftHandScaleX = -1f;
    public float originalScaleX;
    public RectTransform? rectTransform;

    protected override void Start()
    {
        rectTransform = GetComponent<RectTransform>();
        // Must be read before UpdateScale runs, which may replace x with the left-hand value.
        originalScaleX = Transform.LocalScale.X;
        PlayerProfile.OnRightHandedChanged += UpdateScale;
        UpdateScale(App.m_PlayerProfile?.RightHanded ?? true);
    }

    protected override void OnDestroy() => PlayerProfile.OnRightHandedChanged -= UpdateScale;

    public void UpdateScale(bool isRightHanded) =>
        Transform.LocalScale = Transform.LocalScale with { X = isRightHanded ? originalScaleX : leftHandScaleX };
}
