using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The decoration shop on its panel: the shown scene's sets with their progress, and, for the set the player opens,
/// its variations to switch on, preview and buy, and a photo of the spot just decorated to share. The rules (prices, previews, purchases) are the shop model's.
/// </summary>
/// <remarks>Main thread; sits inside the decoration shop panel, so closing the panel passes through <see cref="CloseOptions"/>.</remarks>
public partial class SetupDecoration : Component
{
    public Text? _TitleText;
    public RectTransform? _SetHolder, _ItemHolder;
    public ScrollRect? _ItemScroll;
    public SceneObject? _Sets, _Items, _Back;
    public Button? _BigBuy;
    public Func<SceneObject>? _SetItem, _DecorationItem;

    public readonly List<ShopItem> items = new();
    public readonly List<ShopItem> options = new();
    public Decoration[] allDecorations = [];
    public DecorationController? decorationController;
    public ToggleGroup? _ToggleGroup;
    public Action? tutorialAction;
    public ShopItem? previewingShopItem;

    /// <summary>The rules of the shown scene's shop; rebuilt by <see cref="Setup"/>.</summary>
    public DecorationShopModel? Model { get; private set; }

    /// <summary>The set whose variations are listed, or null on the set page.</summary>
    public Decoration? OpenSpot { get; private set; }

    /// <summary>Lists the shown scene's sets (one per spot with a catalogue record).</summary>
    public void Setup()
    {
        decorationController = DecorationController.Instance;
        SetupShare(false);
        allDecorations = decorationController?._Decorations ?? [];
        Model = decorationController is null ? null
            : new DecorationShopModel(decorationController, ReferenceHolder.Instance?._CurrentWorldScene ?? Enums.WorldScene.Garden);
        if (Model is not null)
        {
            Model.RefreshDiscount(GameClock.Now);
            Model.BadgesMayHaveChanged += MapController.RaiseCheckBadges;
        }
        if (_TitleText is not null && ReferenceHolder.Instance is { } registry) _TitleText.SetLocalizedText(registry.GetNameWorldScene());
        foreach (var entry in items) if (!entry.IsDestroyed) entry.SceneObject.Destroy();
        items.Clear();
        if (Model is not null && _SetHolder is not null && _SetItem is not null)
        {
            foreach (var spot in Model.Sets)
            {
                ShopItem? entry = _SetItem().GetComponent<ShopItem>();
                if (entry is null) continue;
                entry.SceneObject.Name = spot.decorationItem!.Id;
                entry.SceneObject.SetParent(_SetHolder.SceneObject, false);
                entry.SceneObject.SetActive(true);
                if (entry._Icon is not null) entry._Icon.Sprite = spot.decorationItem!.setIcon?.Key;
                entry.SetName(spot.decorationItem!.setName);
                UpdateShopItemOwnedCount(spot, entry);
                Decoration opened = spot;
                entry.Button?.OnClick.AddListener(() => OpenSet(opened, entry));
                items.Add(entry);
            }
        }
        ShowPage(sets: true);
        CheckForBadges();
    }

    protected override void OnEnable()
    {
        Model?.RefreshDiscount(GameClock.Now);
        SetupShare(false);
        DecorationMarkers.Show(allDecorations, OpenSpot is null);
    }

    protected override void OnDisable()
    {
        CloseOptions();
        Drovi.Touch.DroviDragCamera.Instance?.DisableObjLook();
        DecorationMarkers.Show(allDecorations, false);
    }

    /// <summary>The set's owned count: the complete mark once every option is owned, else the bar and "owned/total".</summary>
    public static void UpdateShopItemOwnedCount(Decoration spot, ShopItem entry)
    {
        var progress = DecorationShopModel.Progress(spot);
        entry._ItemComplete?.SetActive(progress.Complete);
        entry._ItemCounter?.SceneObject.SetActive(!progress.Complete);
        entry._ProgressSlider?.SceneObject.SetActive(!progress.Complete);
        if (progress.Complete) return;
        if (entry._ProgressSlider is not null) entry._ProgressSlider.FillAmount = progress.Slider;
        if (entry._ItemCounter is not null) entry._ItemCounter.Value = progress.Counter;
    }

    /// <summary>Each set's badge shows while a variation after its default is still to get; they pop in one after another.</summary>
    public void CheckForBadges()
    {
        int shown = 0;
        var sets = Model?.Sets.ToList() ?? [];
        for (int i = 0; i < sets.Count && i < items.Count; i++)
        {
            ShopItem entry = items[i];
            entry.SetName(sets[i].decorationItem!.setName);
            if (entry._Badge is not { } badge) continue;
            badge.SetActive(false);
            if (sets[i].AllOwned()) continue;
            badge.SetActive(true);
            badge.Transform.LocalScale = System.Numerics.Vector2.Zero;
            badge.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.1f * shown++).SetLink(this);
        }
    }

    /// <summary>Hides every set entry and its badge while a set's variations show.</summary>
    public void CloseAll()
    {
        foreach (var entry in items)
        {
            entry._Badge?.SetActive(false);
            entry.SceneObject.SetActive(false);
        }
    }

    private void ShowPage(bool sets)
    {
        _Sets?.SetActive(sets);
        _Items?.SetActive(!sets);
        _Back?.SetActive(!sets);
        DecorationMarkers.Show(allDecorations, sets && IsActiveAndEnabled);
    }
}
