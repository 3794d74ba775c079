using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The "+" button beside a counter: each click runs <see cref="CurrencyPlus.OnClick"/>.</summary>
public class CurrencyPlusButton : Component
{
    public CurrencyPlus Logic { get; } = new();

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Logic.OnClick);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Logic.OnClick);
}
