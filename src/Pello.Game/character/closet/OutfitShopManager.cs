using System.Globalization;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.RemoteConfig;

namespace Pello;

/// <summary>
/// The closet: the catalogue's pieces and sets as tiles in five tabs, the character wearing the saved look, the
/// owned-only filter and the prices (a quarter off while the closet discount runs). The screen is built on its
/// first activation and keeps its tiles; trying on, previewing and buying live in the other parts of this class.
/// </summary>
/// <remarks>Main thread. The closet object is switched on and off by the registry, never made again.</remarks>
public partial class OutfitShopManager : SingletonComponent<OutfitShopManager>
{
    public const float CharacterScale = 1.14f;
    public const string DiscountColour = "<color=#ffd000>";
    public static readonly Vector2 PreviewingPosition = new(0f, 228f), StarIconPosition = new(-114f, -11f), PopupIconPosition = new(-114f, 0f);

    /// <summary>The analytics names of the five tabs.</summary>
    public static readonly string[] TabNames = ["outfit", "hair", "accessories", "shoes", "set"];

    /// <summary>Makes one tile (inactive, without a parent).</summary>
    public Func<OutfitItem>? _ItemTemplate;

    /// <summary>One list per category value 0 to 6, then the list of sets.</summary>
    public RectTransform[] _ItemContent = [];
    public ScrollRect? _ScrollRect;
    public TabController? _TabController;
    public Toggle? _ShowOwned;
    public Text? _PreviewingOutfit;
    public PelloCharacter? _Pello;
    public Button? _BuyOutfit;
    public DiscountButton? _discountButton;

    /// <summary>Makes the gold-notes onboarding's overlay (inactive) over the closet.</summary>
    public Func<GoldNotesTutorial>? _GoldNotesTutorial;

    public List<ToggleGroup> _ToggleGroup = new();
    public List<OutfitItem> _AllOutfitItems = new();
    public List<OutfitItem> _AllSets = new();
    public bool _Setup;

    /// <summary>The closet discount runs; read at enable, on the discount popup's activation and by the price refresh.</summary>
    public bool discountAvailable;

    private int SetList => _ItemContent.Length - 1;

    /// <summary>The closet discount runs now: its end time is set and still ahead.</summary>
    public static bool ClosetDiscountRuns() =>
        App.m_PlayerProfile?._DiscountClosetTimer is { } ends && GameClock.Now < ends;

    /// <summary>"-20%" with "off" below it in a smaller size.</summary>
    public static string SetDiscountText() =>
        string.Format(CultureInfo.CurrentCulture, "-{0:N0}%\n<size=75%>{1}</size>", RemoteConfigValues.ClosetSetDiscountPercent, Localized("generic_off"));

    /// <summary>The closet's discount button may show: only while no buy panel does.</summary>
    public bool CanShowDiscount() => _BuyOutfit is null || !_BuyOutfit.SceneObject.ActiveSelf;

    protected override void OnEnable()
    {
        if (!_Setup) SetUp();
        if (_TabController is { } tabs)
        {
            tabs.TabChanged += TabChanged;
            tabs.TabChanged += TabAnalytic;
        }
        TabChanged(_TabController?.prevIndex ?? 0);
        if (_Pello is not null) _Pello.Transform.LocalScale = new Vector2(CharacterScale, CharacterScale);
        LoadOutfitIcons();
        discountAvailable = ClosetDiscountRuns();
        EvaluateDiscount();
        UpdateAllPrices();
        DiscountPopup.OnActivated += UpdateAllPrices;
        StartOnboarding();
    }

    protected override void OnDisable()
    {
        if (_TabController is { } tabs)
        {
            tabs.TabChanged -= TabChanged;
            tabs.TabChanged -= TabAnalytic;
        }
        RemovePreviousTry();
        RemovePreviousSet();
        UnloadOutfitIcons();
        OutfitsManager.Instance?.SaveAllItemsToFile();
        DiscountPopup.OnActivated -= UpdateAllPrices;
    }

    protected override void OnDestroy()
    {
        LocalizationManager.Instance.OnLanguageChanged -= UpdateLocalizedText;
        OutfitsManager.PieceGranted -= OnPieceGranted;
        ForgetInstance(this);
    }

    /// <summary>Listens for pieces granted elsewhere from the moment the screen exists, also while it is hidden.</summary>
    public void ListenForGrants()
    {
        OutfitsManager.PieceGranted -= OnPieceGranted;
        OutfitsManager.PieceGranted += OnPieceGranted;
    }

    private void OnPieceGranted(OutfitSkeletal piece)
    {
        if (IsDestroyed)
        {
            OutfitsManager.PieceGranted -= OnPieceGranted;
            return;
        }
        FindOutfitItemWithSpecificItemAndBuy(piece);
    }

    private GoldNotesTutorial? _onboarding;

    // A player who has not learnt where gold notes go, with an outfit still to buy, is shown on this opening.
    private void StartOnboarding()
    {
        if (App.m_PlayerProfile is not { _GoldNoteTut: false } || _onboarding is { IsDestroyed: false } || _GoldNotesTutorial is null) return;
        if (OutfitsManager.Instance?.FindCheapestOutfitNotOwned() is not { } cheapest || FindOutfitItemWithSpecificItem(cheapest)?._Buy is not { } buy) return;
        _onboarding = _GoldNotesTutorial();
        _onboarding._Shop = buy;
        _onboarding.SceneObject.SetActive(true);
    }

    private void SetUp()
    {
        SetInstance();
        LocalizationManager.Instance.OnLanguageChanged += UpdateLocalizedText;
        if (_PreviewingOutfit is not null) _PreviewingOutfit.RectTransform.AnchoredPosition = PreviewingPosition;
        _ShowOwned?.OnValueChanged.AddListener(OnShowOwnedToggleChanged);
        if (App.m_PlayerProfile?._PelloSkins is { } look && look.IsDefault() && _PreviewingOutfit is not null)
        {
            _PreviewingOutfit.Value = Localized("closet_preview_item");
            _PreviewingOutfit.SceneObject.SetActive(true);
        }
        if (_SetDiscount is not null) _SetDiscount.Value = SetDiscountText();

        _ToggleGroup.Clear();
        foreach (Enums.OutfitCategory category in Enum.GetValues<Enums.OutfitCategory>().Where(c => c >= 0).Order())
        {
            if ((int)category >= SetList) break;
            // The group never switches a toggle on by itself (it would wear a piece unasked as the list wakes up);
            // the wear handler keeps outfit, hair, accessories and shoes from being left empty.
            var group = _ItemContent[(int)category].SceneObject.GetOrAddComponent<ToggleGroup>();
            group.AllowSwitchOff = true;
            _ToggleGroup.Add(group);
        }

        var manager = OutfitsManager.Instance;
        var equipped = new List<Toggle>();
        foreach (OutfitSkeletal piece in (manager?._AllItems ?? []).OfType<OutfitSkeletal>().OrderBy(p => p.Category).ThenBy(p => p.Price))
        {
            int c = (int)piece.Category;
            if (c < 0 || c >= SetList) continue; // a piece without a list is a content error the catalogue test catches
            OutfitItem tile = NewTile(c, piece);
            tile._Info?.SceneObject.SetActive(false);
            if (piece.ItemIsOwned())
            {
                tile.ShowPrice(false);
                tile._StarParent?.SetActive(false);
                tile.ShowToggle();
                SetToggleGroup(c, tile);
                SetEquippableToggle(tile, piece);
                if (GetSavedItem(piece.Category) is { } skin && manager?.GetActiveOutfitBySkin(skin)?.Id == piece.Id && tile._Select is { } toggle)
                    equipped.Add(toggle);
            }
            else
            {
                tile._Select?.SceneObject.SetActive(false);
                tile._Buy?.SceneObject.SetActive(true);
                if (tile._PriceText is { } price)
                    price.Value = piece.PurchaseType != Enums.ItemPurchaseType.BuyGoldNote ? Localized("generic_free") : GroupedPrice(piece);
                bool stars = piece.StarAmount > 0;
                tile._StarParent?.SetActive(stars);
                if (stars)
                {
                    if (tile._StarText is { } starText) starText.Value = "+" + piece.StarAmount.ToString("N0", CultureInfo.CurrentCulture);
                    if (tile._Icon?.RectTransform.ParentRect is { } iconParent) iconParent.AnchoredPosition = StarIconPosition;
                }
                tile.SetBuyText(Localized("generic_try"));
                tile.SetBuyAction(() => SetTry(tile, piece, c));
            }
            _AllOutfitItems.Add(tile);
            tile.SceneObject.SetActive(piece.Visible);
        }
        UpdateLocalizedText();

        if (manager is not null)
        {
            manager._AllSets = [.. manager._AllSets.OrderBy(s => s.GetSetCost(discountAvailable))];
            foreach (OutfitSet set in manager._AllSets) AddSetTile(set);
        }

        foreach (Toggle toggle in equipped) toggle.IsOn = true;
        ActivityManager.Instance?.CheckSingleOutfitConditionsAsync().Forget(this);
        _TabController?.ChangeTab(0, false, false);
        _Setup = true;
    }

    private void AddSetTile(OutfitSet set)
    {
        OutfitItem tile = NewTile(SetList, set);
        tile._Buy?.SceneObject.SetActive(true);
        tile._Select?.SceneObject.SetActive(false);
        tile._StarParent?.SetActive(false);
        tile._Info?.OnClick.AddListener(() => InfoPressed(tile, set));
        if (set.AllItemsOwned())
        {
            tile.SetBuyAction(() => UpdateSet(set));
            tile.SetBuyText(Localized("closet_wear"));
            tile.ShowPrice(false);
        }
        else
        {
            int index = SetList;
            tile.SetBuyAction(() => SetPreview(tile, set, index));
            // The refresh comes after the preview action, so a set whose missing pieces cost nothing wears at once.
            tile.OnUpdate = () => RefreshSet(tile, set);
            tile.SetDiscount();
            tile.OnUpdate();
        }
        _AllSets.Add(tile);
        bool info = set.PurchaseType != Enums.ItemPurchaseType.PellosGifts;
        tile._Info?.SceneObject.SetActive(info);
        if (info) OutfitItemView.LeaveRoomForInfo(tile);
        tile.HideDiscount();
        tile.SceneObject.SetActive(true);
    }

    private OutfitItem NewTile(int list, Item item)
    {
        OutfitItem tile = _ItemTemplate?.Invoke() ?? throw new InvalidOperationException("The closet has no tile template");
        tile.SceneObject.SetParent(_ItemContent[list].SceneObject, false);
        tile._Item = item;
        if (tile._Title is { } title) title.Value = Localized(item.LocalizationNameKey);
        return tile;
    }

    /// <summary>A set tile while a piece is missing: its price, or the wear button once the rest costs nothing.</summary>
    private void RefreshSet(OutfitItem tile, OutfitSet set)
    {
        int cost = set.GetSetCost(discountAvailable);
        if (cost == 0)
        {
            tile._Badge?.SetActive(false);
            tile.SetBuyText(Localized("closet_wear"));
            tile.SetBuyAction(() => UpdateSet(set));
            return;
        }
        if (tile._PriceText is { } price) price.Value = SetPrice(set, cost);
        tile.SetBuyText(Localized("generic_try"));
    }

    /// <summary>Reads the discount again and rewrites every price (grouped digits for pieces, as when opened).</summary>
    public void UpdateAllPrices()
    {
        if (!_Setup) return;
        discountAvailable = ClosetDiscountRuns();
        foreach (OutfitItem tile in _AllOutfitItems)
        {
            if (tile._Item is not { } item || item.ItemIsOwned() || tile._PriceText is not { } price) continue;
            price.Value = item.PurchaseType != Enums.ItemPurchaseType.BuyGoldNote ? Localized("generic_free") : GroupedPrice(item);
        }
        foreach (OutfitItem tile in _AllSets)
        {
            if (tile._Item is not OutfitSet set || set.AllItemsOwned()) continue;
            int cost = set.GetSetCost(discountAvailable);
            if (cost == 0)
            {
                tile._Badge?.SetActive(false);
                tile.SetBuyText(Localized("closet_wear"));
            }
            else if (tile._PriceText is { } price)
            {
                price.Value = SetPrice(set, cost);
                tile.SetBuyText(Localized("generic_try"));
            }
        }
    }

    /// <summary>Every title and label in the current language; prices without digit grouping.</summary>
    public void UpdateLocalizedText()
    {
        foreach (OutfitItem tile in _AllOutfitItems)
        {
            if (tile._Item is not { } item) continue;
            if (tile._Title is { } title) title.Value = Localized(item.LocalizationNameKey);
            if (item.ItemIsOwned())
            {
                tile.ShowToggle();
                tile.ShowPrice(false);
                // A worn outfit, hair or shoes piece cannot be taken off, so it says what the wear handler says.
                if (tile._SelectText is { } label) label.Value = Localized(!IsItemCurrentlyEquipped(item) ? "closet_wear"
                    : item is OutfitSkeletal { Category: var c } && !AllowsAllOff(c) ? "closet_wearing" : "closet_remove");
                continue;
            }
            tile._Select?.SceneObject.SetActive(false);
            tile._Buy?.SceneObject.SetActive(true);
            tile.ShowPrice(true);
            switch (item.PurchaseType)
            {
                case Enums.ItemPurchaseType.BuyGoldNote:
                    tile.SetBuyText(Localized("generic_try"));
                    if (tile._PriceText is { } price) price.Value = PlainPrice(item.GetPrice(discountAvailable));
                    break;
                case Enums.ItemPurchaseType.Free:
                    tile.SetBuyText(Localized("generic_free"));
                    break;
                case Enums.ItemPurchaseType.RV:
                    tile.SetBuyText("<sprite=3> " + Localized("generic_free"));
                    break;
            }
        }
        if (_SetDiscount is not null) _SetDiscount.Value = SetDiscountText();
        if (_PreviewingOutfit is not null) _PreviewingOutfit.Value = Localized("closet_preview_item");
    }

    /// <summary>Tabs: the worn piece of each shown list is marked again, a try-on ends, the list is laid out at once.</summary>
    public void TabChanged(int index)
    {
        if (_ScrollRect?.Content is { } content && OutfitsManager.Instance is { } manager)
        {
            foreach (OutfitShopHolder section in content.SceneObject.GetComponentsInChildren<OutfitShopHolder>())
            {
                if (section._Category == Enums.OutfitCategory.None) continue;
                if (GetSavedItem(section._Category) is { } skin && manager.GetActiveOutfitBySkin(skin) is { } worn && worn.ItemIsOwned())
                    FindOutfitItemWithSpecificItemAndBuy(worn);
            }
        }
        EndAnyTry();
        RebuildList();
    }

    public void TabAnalytic(int index) =>
        Services.Analytics.Analytics.LogEventWithParams("change_closet_tab", new Dictionary<string, object?>
        {
            ["tab"] = index >= 0 && index < TabNames.Length ? TabNames[index] : "",
        });

    private void OnShowOwnedToggleChanged(bool _) => UpdateOutfitItemsVisibility();

    /// <summary>
    /// With the owned-only filter on, owned pieces and whole sets show; off, every tile shows (also pieces authored
    /// as hidden). A try-on or preview ends first.
    /// </summary>
    public void UpdateOutfitItemsVisibility()
    {
        RemovePreviousTry();
        RemovePreviousSet();
        bool ownedOnly = _ShowOwned?.IsOn == true;
        foreach (OutfitItem tile in _AllOutfitItems)
            if (tile._Item is { } item) tile.SceneObject.SetActive(!ownedOnly || item.ItemIsOwned());
        foreach (OutfitItem tile in _AllSets)
            if (tile._Item is OutfitSet set) tile.SceneObject.SetActive(!ownedOnly || set.AllItemsOwned());
        RebuildList();
    }

    private void RebuildList()
    {
        if (_ScrollRect?.Content is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    private void EvaluateDiscount()
    {
        _discountButton?.Evaluate();
        // The offer never covers a buy panel.
        if (!CanShowDiscount()) _discountButton?.SceneObject.SetActive(false);
    }

    private string GroupedPrice(Item item) =>
        "<sprite=1> " + (discountAvailable ? DiscountColour : "") + item.GetPrice(discountAvailable).ToString("N0", CultureInfo.CurrentCulture);

    // A set that is not sold for gold notes (Pello's gifts, or free) says so, as a piece does, rather than show a
    // price nobody is charged.
    private string SetPrice(OutfitSet set, int cost) =>
        set.PurchaseType == Enums.ItemPurchaseType.BuyGoldNote ? PlainPrice(cost) : Localized("generic_free");

    private string PlainPrice(int price) =>
        "<sprite=1> " + (discountAvailable ? DiscountColour : "") + price.ToString(CultureInfo.InvariantCulture);

    internal static string Localized(string? key) =>
        string.IsNullOrEmpty(key) ? "" : LocalizationManager.Instance.GetLocalizedValue(key);
}
