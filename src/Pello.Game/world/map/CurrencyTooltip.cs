using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Turns a currency counter into a button that explains pencils or paintbrushes; other currencies say nothing.</summary>
/// <remarks>Main thread; on the counter's button.</remarks>
public class CurrencyTooltip : Component
{
    public Enums.Currency _Type;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(Explain);
    }

    public void Explain()
    {
        if (HomepageSetup.Instance is not { } explanations) return;
        if (_Type == Enums.Currency.PAINTBRUSH) explanations.PaintExplanation();
        else if (_Type == Enums.Currency.PENCIL) explanations.PencilExplanation();
    }
}
