namespace Pello;

/// <summary>What the more-hints popup offers: a rewarded ad under the placement, and what to do when it paid or not.</summary>
public interface IHintAdOffer
{
    void SetAd(string placement, Action? onRewarded, Action? failure);
}
