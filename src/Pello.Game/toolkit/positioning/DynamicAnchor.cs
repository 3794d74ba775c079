using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;

/// <summary>Moves an element to another x for left-handed players; a hidden element follows the setting too.</summary>
public class DynamicAnchor : Component
{
    public float leftHandAnchorPositionX;
    public Vector2 originalAnchorPosition;
    public RectTransform? rectTransform;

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
                Log.Error($"[DynamicAnchor] {Name} has no rect transform.");
                return;
            }
            originalAnchorPosition = rectTransform.AnchoredPosition;
        }
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with
        {
            X = isRightHanded ? originalAnchorPosition.X : leftHandAnchorPositionX,
        };
    }
}
