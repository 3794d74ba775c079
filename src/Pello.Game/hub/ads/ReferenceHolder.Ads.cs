namespace Pello;

// The free-currency ad offer the popup scheduler opens.
public partial class ReferenceHolder
{
    public AssetReference _RVInterstitial = new(RVInterstitialTemplate.Key);
}
