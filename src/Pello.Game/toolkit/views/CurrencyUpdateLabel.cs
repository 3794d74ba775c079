using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The balance label: shows <see cref="CurrencyUpdate"/>'s text on the text element of its object.</summary>
public class CurrencyUpdateLabel : Component
{
    public CurrencyUpdate Logic { get; } = new();

    public Text? text;

    // The counter a fly-in counts up: it holds the label while the coins are on their way.
    private UIAttractor? _attractor;

    protected override void Awake()
    {
        text ??= GetComponent<Text>();
        _attractor = GetComponentInParent<UIAttractor>(includeInactive: true);
    }

    /// <summary>Shows the current balance.</summary>
    public void Refresh()
    {
        Logic.Refresh(Logic._Type, true);
        Show(Logic._Type, true);
    }

    protected override void OnEnable()
    {
        Logic.OnEnable();
        EconomyFunctionsLocal.CurrencyChanged += Show;
        Show(Logic._Type, true);
    }

    protected override void OnDisable()
    {
        Logic.OnDisable();
        EconomyFunctionsLocal.CurrencyChanged -= Show;
    }

    // Runs after the logic's own listener, so its text is already fresh.
    private void Show(Enums.Currency changed, bool shouldUpdateUI)
    {
        if (text is not null && Logic.Text.Length > 0 && _attractor is not { IsHeld: true }) text.Value = Logic.Text;
    }
}
