using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>One entry of the decoration shop: a set with its progress, or a variation with its price or its toggle.</summary>
/// <remarks>Main thread; the fields are set by the entry's template.</remarks>
public class ShopItem : Component
{
    public Image? _Icon;
    public Text? _Name, _ItemCounter, _Price;
    public Image? _ProgressSlider;
    public SceneObject? _ItemComplete, _Badge, _PriceParent, _CloverIcon, _AdIcon, _DailyGiftIcon, _StarIcon, _SelectRoot, _WoodPanel;
    public Button? _Buy;
    public Toggle? _Select;

    /// <summary>The entry's own button (a set opens its variations through it).</summary>
    public Button? Button => GetComponent<Button>();

    public void SetName(string key)
    {
        if (_Name is null) return;
        _Name.Value = LocalizationManager.Instance.GetLocalizedValue(key);
        _Name.SceneObject.SetActive(true);
    }
}
