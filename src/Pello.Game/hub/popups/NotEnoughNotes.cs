using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The shortfall popup: what the player tried to buy, and the balance they have against the price.</summary>
/// <remarks>Main thread.</remarks>
public class NotEnoughNotes : Component
{
    public Text? _TitleText, _QuantityText;

    /// <summary>The buttons that close the popup (its OK and its close cross).</summary>
    public Button? _Ok, _Close;

    protected override void Awake()
    {
        _Ok?.OnClick.AddListener(Close);
        _Close?.OnClick.AddListener(Close);
    }

    /// <summary>Switches the popup off, which closes it in the popup queue.</summary>
    public void Close() => SceneObject.SetActive(false);
}
