using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Where reward particles fly to, what they look like and the counter that counts up.</summary>
public class UIAttractor : Component
{
    public RectTransform? _Target;
    public string? _CurrencySpr;
    public Text? _CoinText;
}
