/*
 * Dresses the character in a piece or a whole set without saving it, and offers it on the buy
 * panel. SetTry and SetPreview restore the tile that held the last try, lay the new skins over the
 * saved look and record tile and item in the prev fields. RemoveTry and RemoveSet answer the
 * tile's own remove button, while RemovePreviousTry, RemovePreviousSet and EndAnyTry let wearing,
 * tab changes and closing end whatever is running.
 */
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// Trying a piece on and previewing a set: the character shows it over the saved look (nothing is saved) and the buy
// panel offers it. At most one tile holds a try-on or a preview.
public partial class OutfitShopManager
{
    public const string NameColour = "<color=#c65732>";

    public OutfitItem? prevOutfitItem;
    public Item? prevItem;
    public int prevIndex = -1;
    /// <summary>
    /// True from the start of BuySetAsync's grants until its icon wait ends. Meanwhile the
    /// per-piece ItemBought stays silent, so a set of four plays one purchase sound and one pulse
    /// instead of four more.
    /// </summary>
    public bool didBuySet;
    /// <summary>
    /// Keeps Toggled from playing the change sound over the purchase sound when ItemBought switches
    /// the new toggle on; cleared once that wear is handled.
    /// </summary>
    public bool wasJustBought;

    /// <summary>Opens Pello's gifts (the daily gift stack); until that screen is in the game a request is only logged.</summary>
    public static Func<Task<SceneObject?>>? OpenGiftsFromPello;

    public void SetTry(OutfitItem tile, Item item, int index)
    {
        if (item is not OutfitSkeletal piece) return;
        ShowPreviewing(piece);
        LogPreview(piece.ItemName, piece.Category.ToString());
        // Only the other tile is restored here; ForgetPreviousTile would also hide the label
        // ShowPreviewing has just shown.
        ReleasePreviousTile(tile);
        _BuyOutfit?.SceneObject.SetActive(true);
        // Each try starts from the saved look, so tries do not add up: a Head piece tried after a
        // pair of shoes appears with the saved shoes. The map takes SkinPath, while SetPelloSkin
        // saves SkinName.
        var look = Look();
        look[piece.Category] = piece.SkinPath;
        _Pello?.TestSkin(look);

        tile.ShowOutline(true);
        tile.SetBuyText(Localized("closet_remove"));
        tile.SetBuyAction(() => RemoveTry(tile, piece, index));
        SetBuyPanel(piece, piece.GetPrice(discountAvailable), () => BuyItem(tile, piece, index, "list"));
        (prevOutfitItem, prevItem, prevIndex) = (tile, piece, index);
        // Comes after the panel is switched on, because CanShowDiscount looks at whether it is
        // active.
        EvaluateDiscount();
    }

    public void RemoveTry(OutfitItem tile, Item item, int index)
    {
        tile.ShowOutline(false);
        tile.SetBuyText(Localized("generic_try"));
        tile.SetBuyAction(() => SetTry(tile, item, index));
        if (ReferenceEquals(prevOutfitItem, tile)) (prevOutfitItem, prevItem) = (null, null);
        _Pello?.UpdateCharacter();
        _BuyOutfit?.SceneObject.SetActive(false);
        _PreviewingOutfit?.SceneObject.SetActive(false);
        EvaluateDiscount();
    }

    /// <summary>Ends the try-on in progress, if any; the saved look is shown again either way.</summary>
    public void RemovePreviousTry()
    {
        ForgetPreviousTile();
        _Pello?.UpdateCharacter();
        _BuyOutfit?.SceneObject.SetActive(false);
        EvaluateDiscount();
    }

    public void SetPreview(OutfitItem tile, OutfitSet set, int index)
    {
        ArgumentNullException.ThrowIfNull(set);
        ShowPreviewing(set);
        LogPreview(set.ItemName, "set");
        ReleasePreviousTile(tile);
        _BuyOutfit?.SceneObject.SetActive(true);
        var look = Look();
        // Slots the set does not cover keep the saved look; if two pieces shared a slot, the later
        // one would win.
        foreach (OutfitSkeletal piece in set.ItemsInSet) look[piece.Category] = piece.SkinPath;
        _Pello?.TestSkin(look);

        tile.ShowOutline(true);
        tile.SetBuyText(Localized("closet_remove"));
        tile.SetBuyAction(() => RemoveSet(tile, set, index));
        SetBuyPanel(set, set.GetSetCost(discountAvailable), () => BuySet(tile, set, "list"));
        (prevOutfitItem, prevItem, prevIndex) = (tile, set, index);
        EvaluateDiscount();
    }

    public void RemoveSet(OutfitItem tile, Item item, int index)
    {
        tile.ShowOutline(false);
        tile.SetBuyText(Localized("generic_try"));
        if (item is OutfitSet set) tile.SetBuyAction(() => SetPreview(tile, set, index));
        _Pello?.UpdateCharacter();
        _BuyOutfit?.SceneObject.SetActive(false);
        _PreviewingOutfit?.SceneObject.SetActive(false);
        (prevOutfitItem, prevItem, prevIndex) = (null, null, -1);
        EvaluateDiscount();
    }

    /// <summary>Ends the preview in progress, if any, as <see cref="RemovePreviousTry"/> does (the offer is not asked again).</summary>
    public void RemovePreviousSet()
    {
        ForgetPreviousTile();
        _Pello?.UpdateCharacter();
        _BuyOutfit?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// With nothing held this takes the second branch and still dresses the character again.
    /// Toggled can reach it several times in one change; after the first call the held tile is
    /// null, so the rest restore no tile.
    /// </summary>
    private void EndAnyTry()
    {
        if (prevItem is OutfitSet) RemovePreviousSet();
        else RemovePreviousTry();
    }

    private void ShowPreviewing(Item item)
    {
        if (_PreviewingOutfit is null) return;
        _PreviewingOutfit.Value = Localized("closet_previewing") + " " + NameColour + Localized(item.LocalizationNameKey) + "</color>";
        _PreviewingOutfit.SceneObject.SetActive(true);
    }

    private static void LogPreview(string name, string type) =>
        Services.Analytics.Analytics.LogEventWithParams("preview_item", new Dictionary<string, object?>
        {
            ["type"] = "closet",
            ["item_name"] = name,
            ["item_type"] = type,
        });

    private Dictionary<Enums.OutfitCategory, string> Look() =>
        (App.m_PlayerProfile?._PelloSkins ?? OutfitSkins.PelloSkins.CreateDefault()).ToTryOnMap();

    // Another tile that held the try-on goes back to its own look and action.
    private void ReleasePreviousTile(OutfitItem next)
    {
        if (prevOutfitItem is { } previous && !ReferenceEquals(previous, next)) RestoreTile(previous);
    }

    private void ForgetPreviousTile()
    {
        // Returning here also leaves the label alone, so the hint SetUp shows for a default look
        // survives the EndAnyTry that TabChanged runs on opening.
        if (prevOutfitItem is not { } previous) return;
        RestoreTile(previous);
        _PreviewingOutfit?.SceneObject.SetActive(false);
        (prevOutfitItem, prevItem) = (null, null);
    }

    private void RestoreTile(OutfitItem tile)
    {
        tile.ShowOutline(false);
        switch (tile._Item)
        {
            case OutfitSet set when set.GetSetCost(discountAvailable) == 0 || set.AllItemsOwned():
                tile.SetBuyText(Localized("closet_wear"));
                tile.SetBuyAction(() => UpdateSet(set));
                break;
            case OutfitSet set:
                tile.SetBuyText(Localized("generic_try"));
                // SetList is the last index of _ItemContent: seven category lists and one for sets
                // give 7.
                tile.SetBuyAction(() => SetPreview(tile, set, SetList));
                break;
            // An owned piece matches no case and only loses its outline. BuyItemAsync adds the id
            // before the wear ends the try, so a bought tile does not get its try action back.
            case OutfitSkeletal piece when !piece.ItemIsOwned():
                tile.SetBuyText(Localized("generic_try"));
                tile.SetBuyAction(() => SetTry(tile, piece, (int)piece.Category));
                break;
        }
    }

    // The panel under the character: its price, free, the ad's free, or Pello's gifts.
    private void SetBuyPanel(Item item, int price, Action buy)
    {
        if (_BuyOutfit is not { } panel) return;
        Text? label = panel.SceneObject.GetComponentInChildren<Text>(true);
        // One panel serves each try in turn, so the previous item's buy action is dropped before
        // the new one goes on.
        panel.OnClick.RemoveAllListeners();
        switch (item.PurchaseType)
        {
            case Enums.ItemPurchaseType.BuyGoldNote:
                if (label is not null) label.Value = Localized("buy") + " <sprite=1> " + price.ToString(CultureInfo.InvariantCulture);
                panel.OnClick.AddListener(buy);
                break;
            case Enums.ItemPurchaseType.Free:
                if (label is not null) label.Value = Localized("generic_free");
                panel.OnClick.AddListener(buy);
                break;
            case Enums.ItemPurchaseType.RV:
                if (label is not null) label.Value = "<sprite=3> " + Localized("generic_free");
                break;
            case Enums.ItemPurchaseType.PellosGifts:
                if (label is not null) label.Value = Localized("shop_gifts_from_pello_lowercase");
                panel.OnClick.AddListener(() => GiftsFromPello().Forget(this));
                break;
        }
    }

    /// <summary>
    /// A null screen leaves the closet open. Otherwise switching the closet off runs OnDisable,
    /// which ends the try-on and clears the icons; a closet destroyed during the wait is left
    /// alone.
    /// </summary>
    private async Task GiftsFromPello()
    {
        if (OpenGiftsFromPello is not { } open)
        {
            PPLogger.Error("[Closet] Pello's gifts cannot open: the gift stack screen is not in the game yet");
            return;
        }
        // The stack screen comes over the closet; the closet goes once it is there.
        if (await open() is not null && !IsDestroyed) SceneObject.SetActive(false);
    }
}
