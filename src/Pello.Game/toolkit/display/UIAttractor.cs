using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Where reward particles fly to, what they look like and the counter that counts up.</summary>
public class UIAttractor : Component
{
    public RectTransform? _Target;
    public string? _CurrencySpr;
    public Text? _CoinText;

    private int _holds;

    /// <summary>
    /// True while a reward is on its way here: its counter keeps the amount the flight shows instead of jumping to the
    /// new balance, which the payment has already set, and back again when the flight starts counting.
    /// </summary>
    public bool IsHeld => _holds > 0;

    public void Hold() => _holds++;

    /// <summary>Ends one hold; after the last one the counter shows the balance again.</summary>
    public void Release()
    {
        if (_holds == 0) return;
        if (--_holds == 0) _CoinText?.GetComponent<CurrencyUpdateLabel>()?.Refresh();
    }
}
