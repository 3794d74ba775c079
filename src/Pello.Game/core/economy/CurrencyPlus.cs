using Services.Analytics;

namespace Pello;

/// <summary>
/// The logic of the "+" button beside a counter. The button itself and its click sound come with the interface and
/// the audio service; <see cref="OnClick"/> is what a press does here.
/// </summary>
/// <remarks>Main thread.</remarks>
public class CurrencyPlus
{
    public Enums.Currency _CurrencyType;

    /// <summary>Where the button sits, for analytics.</summary>
    public string source = string.Empty;

    public void OnClick() => Analytics.LogEventWithParams("more_currency", new Dictionary<string, object?>
    {
        ["currency_type"] = _CurrencyType.ToString(),
        ["source"] = source,
    });
}
