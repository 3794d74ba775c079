/*
 * Shows one set in a popup whose pieces can be bought one at a time, beside a button that buys or
 * wears the whole set. A set tile's info button enters at InfoPressed, which ends any try-on,
 * starts FillSetPopup and wires the set button; the popup opens only after the icon loads have
 * been awaited. Choosing an unowned piece goes through ConfirmPiece, whose button calls BuyItem
 * and then refreshes the tile the popup was opened from. The set and confirm buttons are reused,
 * so old listeners must go before new ones are added.
 */
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// The set popup: the set's pieces, each sold alone after a confirmation, and the button that buys or wears the set.
public partial class OutfitShopManager
{
    public PopupAnimation? _SetPopup;
    public RectTransform? _SetGrid;
    public Text? _SetTitle;
    public Image? _SetIcon;
    public Text? _SetText;
    public Image? _SetButtonImage;
    public Text? _SetDiscount;
    public SceneObject? _SetBadge;
    public Button? _SetBuyButton;
    public PopupAnimation? _ConfirmPopup;
    public Text? _ConfirmText;
    public Button? _ConfirmButton;

    // The info button of a set tile.
    private void InfoPressed(OutfitItem tile, OutfitSet set)
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        // Both calls empty the same try-on state; the second also evaluates the discount button
        // again, which depends on the buy panel being hidden by then.
        RemovePreviousSet();
        RemovePreviousTry();
        OpenSetPopup(tile, set);
        if (_SetBuyButton is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            // Ownership is read at the press, not when the popup opened, so a set completed in
            // between is worn instead of bought.
            if (set.AllItemsOwned())
            {
                MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ChangesOutfit);
                UpdateSet(set);
                _SetPopup?.Close();
                return;
            }
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
            BuySet(tile, set, "set_detail");
            // BuySet grants the pieces before its first wait, so this already sees the result;
            // when CanPay refuses, the set is still incomplete and the popup stays open.
            if (set.AllItemsOwned()) _SetPopup?.Close();
        });
    }

    public void OpenSetPopup(OutfitItem setFrame, OutfitSet set) => FillSetPopup(setFrame, set).Forget(this);

    private async Task FillSetPopup(OutfitItem setFrame, OutfitSet set)
    {
        _SetGrid?.SceneObject.DestroyChildren();
        foreach (OutfitSkeletal piece in set.ItemsInSet)
        {
            if (_SetGrid is null || _ItemTemplate?.Invoke() is not { } tile) break;
            tile.SceneObject.SetParent(_SetGrid.SceneObject, false);
            // The tile is not added to _AllOutfitItems, so UpdateAllPrices and
            // FindOutfitItemWithSpecificItem do not reach it; its price and owned state date from
            // this fill.
            tile._Item = piece;
            if (tile._Title is { } title) title.Value = Localized(piece.LocalizationNameKey);
            tile._Info?.SceneObject.SetActive(false);
            tile._Buy?.SceneObject.SetActive(true);
            tile._Select?.SceneObject.SetActive(false);
            tile._StarParent?.SetActive(false);
            tile.ShowPrice(false);
            if (tile._Icon?.RectTransform.ParentRect is { } iconParent) iconParent.AnchoredPosition = PopupIconPosition;
            if (piece.ItemIsOwned())
            {
                if (tile._Buy?.GetComponent<Image>() is { } image) image.Material = ReferenceHolder.Instance?._DesaturatedMaterial;
                tile.SetBuyText(Localized("closet_owned"));
                tile.SetBuyAction(null);
            }
            else
            {
                tile.SetBuyText("<sprite=1> " + (discountAvailable ? DiscountColour : "") + piece.GetPrice(discountAvailable).ToString(CultureInfo.InvariantCulture));
                tile.SetBuyAction(() => ConfirmPiece(setFrame, set, piece));
            }
            var icon = await piece.LoadIconAsync(this);
            // Another opening may have cleared the grid during the wait, and a destroyed tile is
            // skipped. The others stay inactive until their load has ended, and then show even if
            // it gave no icon.
            if (tile.IsDestroyed) continue;
            if (icon is not null && tile._Icon is { } iconImage) iconImage.Sprite = icon.Key;
            tile.SceneObject.SetActive(true);
        }
        if (_SetTitle is not null) _SetTitle.Value = Localized(set.LocalizationNameKey);
        if (await set.LoadIconAsync(this) is { } setIcon && _SetIcon is { IsDestroyed: false } setImage) setImage.Sprite = setIcon.Key;
        if (set.AllItemsOwned())
        {
            if (_SetText is not null) _SetText.Value = Localized("closet_wear");
            _SetBadge?.SetActive(false);
        }
        else
        {
            SetBuySetText(set);
            if (_SetButtonImage is not null) _SetButtonImage.Material = null;
            _SetBadge?.SetActive(!discountAvailable && set.PurchaseType == Enums.ItemPurchaseType.BuyGoldNote);
        }
        Services.Analytics.Analytics.LogEventWithParams("more_info_set", new Dictionary<string, object?> { ["set_name"] = set.ItemName });
        if (_SetPopup is { } popup)
        {
            if (popup.SceneObject.ActiveSelf) popup.Open();
            else popup.SceneObject.SetActive(true); // it opens as it wakes
        }
    }

    // A set given for free says so, as its tile and the buy panel do, rather than show a price nobody is charged.
    private void SetBuySetText(OutfitSet set)
    {
        if (_SetText is null) return;
        _SetText.Value = set.PurchaseType != Enums.ItemPurchaseType.BuyGoldNote ? Localized("generic_free")
            : Localized("closet_buy_set") + " <sprite=1> " + (discountAvailable ? DiscountColour : "")
                + set.GetSetCost(discountAvailable).ToString(CultureInfo.InvariantCulture);
    }

    // A piece of the popup: asked first, then bought alone; the set tile follows.
    private void ConfirmPiece(OutfitItem setFrame, OutfitSet set, OutfitSkeletal piece)
    {
        if (_ConfirmButton is { } confirm)
        {
            confirm.OnClick.RemoveAllListeners();
            confirm.OnClick.AddListener(() =>
            {
                MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ChangesOutfit);
                _ConfirmPopup?.Close();
                _SetPopup?.Close();
                // No tile is passed, so ItemBought looks up the closet's own tile for this piece.
                // Ownership is settled when the call returns, so the next check already counts the
                // piece; after a refused payment it finds the set still incomplete.
                BuyItem(null, piece, (int)piece.Category, "set_detail");
                if (set.AllItemsOwned()) MakeWearTile(setFrame, set);
                else
                {
                    // For an incomplete set OnUpdate is RefreshSet: it rewrites the set's price,
                    // or turns the tile into a wear button when the remaining cost is 0.
                    setFrame.OnUpdate?.Invoke();
                    SetBuySetText(set);
                }
            });
        }
        if (_ConfirmText is not null)
            _ConfirmText.Value = Localized("generic_do_want_to_purchase") + "\n<color=#963535> " + Localized(piece.LocalizationNameKey) + "</color>?";
        _ConfirmPopup?.SceneObject.SetActive(true);
    }
}
