using Pello.Platform.Core;

namespace Pello;

// The level-complete screen's two offers: the win-target reward and the wheel bonus.
public partial class ReferenceHolder
{
    /// <summary>The win-target popup's template, queued.</summary>
    public AssetReference _StreakPopup = new(StreakPopupTemplate.Key);

    /// <summary>The wheel-bonus offer's slot (its instance goes the moment it is switched off).</summary>
    public TemplateSlot? _WheelBonus;
}
