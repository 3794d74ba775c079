using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The more-hints popup, offered when the clovers do not reach: one rewarded ad pays for the hint. A dismissed ad
/// leaves the popup open so the player can try again.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class BuyMoreHints : Component, IHintAdOffer
{
    public Button? _Ad;

    public void SetAd(string placement, Action? success, Action? failure)
    {
        if (_Ad is null) return;
        _Ad.SceneObject.SetActive(success is not null || failure is not null);
        _Ad.OnClick.RemoveAllListeners();
        _Ad.OnClick.AddListener(() => _Ad.GetComponent<AdRewardButton>()?.HandleRewardAd(placement, _ =>
        {
            success?.Invoke();
            Close();
        }, failure is null ? null : _ => failure()));
    }

    void IHintAdOffer.SetAd(string placement, Action? onRewarded, Action? failure) => SetAd(placement, onRewarded, failure);

    public void Close()
    {
        if (!IsDestroyed) SceneObject.Destroy();
    }
}
