using Pello.Platform.Core;

namespace PP;

/// <summary>On the map's heads-up display: shows the home gift icon only for players who have won enough games.</summary>
/// <remarks>Main thread.</remarks>
public class SpecialOffersController : Component
{
    public UIPelloGift? _PelloGifts;

    protected override void OnEnable() => _PelloGifts?.SceneObject.SetActive(UIPelloGift.ShouldShow());
}
