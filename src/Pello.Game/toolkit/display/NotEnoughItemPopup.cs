using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>References of the not-enough-items popup.</summary>
public class NotEnoughItemPopup : Component
{
    public Text? _ItemDescription, _ItemTitle;
    public Image? _ItemIcon;
    public Button? _Buy;
}
