using System.Globalization;

namespace Pello;

/// <summary>
/// The logic of a label that shows one balance. The view (a text element on the same object) comes with the
/// interface; until then the label's text is <see cref="Text"/>, and the owner calls the lifecycle methods.
/// </summary>
/// <remarks>Main thread.</remarks>
public class CurrencyUpdate
{
    public bool _UpdateOnEnable = true;
    public Enums.Currency _Type;

    private bool _subscribed;

    /// <summary>The text the label shows.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>Refreshes once when asked to, then follows every currency change.</summary>
    public void OnEnable()
    {
        if (_UpdateOnEnable) Refresh(_Type, true);
        if (_subscribed) return;
        EconomyFunctionsLocal.CurrencyChanged += Refresh;
        _subscribed = true;
    }

    public void OnDisable()
    {
        if (!_subscribed) return;
        EconomyFunctionsLocal.CurrencyChanged -= Refresh;
        _subscribed = false;
    }

    /// <summary>Shows this label's balance with group separators, whichever currency changed; only when shouldUpdateUI.</summary>
    public void Refresh(Enums.Currency changed, bool shouldUpdateUI)
    {
        if (!shouldUpdateUI) return;
        Text = EconomyFunctionsLocal.GetCurrency(_Type).ToString("N0", CultureInfo.CurrentCulture);
    }
}
