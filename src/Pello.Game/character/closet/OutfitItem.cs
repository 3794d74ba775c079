using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// One tile of the closet: a piece or a set with its title, icon, price, advertised stars, a try (or wear) button and,
/// once owned, a wear toggle. The closet decides what each part shows; the tile only keeps its own looks.
/// </summary>
/// <remarks>Main thread.</remarks>
public class OutfitItem : Component
{
    public Text? _Title;
    public Image? _Icon;
    public Image? _Backing;
    public Text? _PriceText;
    public SceneObject? _StarParent;
    public Text? _StarText;
    public SceneObject? _Discount;
    public Text? _DiscountText;
    public Button? _Info;
    public Button? _Buy;
    public Toggle? _Select;
    public Text? _SelectText;
    public SceneObject? _Badge;
    public SceneObject? _SelectedOutline;

    /// <summary>The catalogue item shown.</summary>
    public Item? _Item;

    /// <summary>Runs whenever the tile is enabled (a set tile's refresh).</summary>
    public Action? OnUpdate;

    /// <summary>The info button was active when the tile was last enabled.</summary>
    public bool initInfo;

    /// <summary>The discount badge should show.</summary>
    public bool initDiscount;

    /// <summary>The buy button's label.</summary>
    public Text? BuyText => _Buy?.SceneObject.GetComponentInChildren<Text>(true);

    protected override void OnEnable()
    {
        OnUpdate?.Invoke();
        initInfo = _Info is { } info && info.SceneObject.ActiveSelf;
    }

    public void SetBuyText(string text)
    {
        if (BuyText is { } label) label.Value = text;
    }

    /// <summary>The buy button's one action from now on.</summary>
    public void SetBuyAction(Action? action)
    {
        if (_Buy is null) return;
        _Buy.OnClick.RemoveAllListeners();
        if (action is not null) _Buy.OnClick.AddListener(action);
    }

    /// <summary>The set discount badge, shown unless the item comes from Pello's gifts.</summary>
    public void SetDiscount()
    {
        if (_DiscountText is { } text) text.Value = OutfitShopManager.SetDiscountText();
        initDiscount = _Item?.PurchaseType != Enums.ItemPurchaseType.PellosGifts;
        _Discount?.SetActive(initDiscount);
    }

    public void HideDiscount()
    {
        initDiscount = false;
        _Discount?.SetActive(false);
    }

    /// <summary>Owned: the wear toggle in the buy button's place.</summary>
    public void ShowToggle()
    {
        _Buy?.SceneObject.SetActive(false);
        _Select?.SceneObject.SetActive(true);
    }

    public void ShowPrice(bool show) => _PriceText?.SceneObject.SetActive(show);

    public void ShowOutline(bool show) => _SelectedOutline?.SetActive(show);

    /// <summary>
    /// The show/hide hook of a scrolling list: hidden, the tile draws nothing but keeps its place; shown again, it is
    /// seen, so its item is no longer new.
    /// </summary>
    public void Visible(bool show)
    {
        _Title?.SceneObject.SetActive(show);
        _Icon?.SceneObject.SetActive(show);
        if (_Backing is not null) _Backing.Enabled = show;
        _Discount?.SetActive(show && initDiscount);
        _Info?.SceneObject.SetActive(show && initInfo);
        if (show) _Item?.SetSeen();
    }
}
