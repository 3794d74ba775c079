using Pello.Platform.UI;

/// <summary>Moves an element to another x for left-handed players; a hidden element follows the setting too.</summary>
public class DynamicAnchor : HandednessAnchor
{
    public float leftHandAnchorPositionX;

    protected override void Apply(RectTransform rect, bool isRightHanded) =>
        rect.AnchoredPosition = rect.AnchoredPosition with
        {
            X = isRightHanded ? originalAnchorPosition.X : leftHandAnchorPositionX,
        };
}
