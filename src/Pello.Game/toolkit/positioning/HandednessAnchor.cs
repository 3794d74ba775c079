using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>
/// The shared part of the handedness anchors: follow the player's setting from first enable (also while hidden, so a
/// panel opened later is already right) and remember the element's first anchored position.
/// </summary>
public abstract class HandednessAnchor : Component
{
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
                Log.Error($"[{GetType().Name}] {Name} has no rect transform.");
                return;
            }
            originalAnchorPosition = rectTransform.AnchoredPosition;
        }
        Apply(rectTransform, isRightHanded);
    }

    /// <summary>Places the element for the given hand.</summary>
    protected abstract void Apply(RectTransform rect, bool isRightHanded);
}
