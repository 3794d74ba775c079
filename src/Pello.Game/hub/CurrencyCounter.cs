using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Shows one balance with group separators and follows every change of it while shown.</summary>
/// <remarks>Main thread.</remarks>
public class CurrencyCounter : Component
{
    public Enums.Currency _Type;
    public Text? _Amount;

    private readonly CurrencyUpdate _update = new();

    protected override void OnEnable()
    {
        _update._Type = _Type;
        _update.OnEnable();
        EconomyFunctionsLocal.CurrencyChanged += Show;
        Show(_Type, true);
    }

    protected override void OnDisable()
    {
        _update.OnDisable();
        EconomyFunctionsLocal.CurrencyChanged -= Show;
    }

    private void Show(Enums.Currency changed, bool shouldUpdateUI)
    {
        if (_Amount is not null && shouldUpdateUI) _Amount.Value = _update.Text;
    }
}
