using Pello.Platform.UI;

namespace Pello;

// Wearing and taking off owned pieces, the saved look, marking tiles owned, and the tiles' icons.
public partial class OutfitShopManager
{
    private readonly HashSet<Toggle> _wired = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _iconAtlases = new(StringComparer.Ordinal);

    /// <summary>Puts the tile's toggle in its category's group.</summary>
    public void SetToggleGroup(int index, OutfitItem tile)
    {
        if (tile._Select is not { } toggle) return;
        if (index >= 0 && index < _ToggleGroup.Count) toggle.Group = _ToggleGroup[index];
        else PPLogger.Debug((tile._Item?.ItemName ?? "") + " : toggle group is null");
    }

    /// <summary>Gives an owned piece's toggle its wear and remove handler (once).</summary>
    public void SetEquippableToggle(OutfitItem tile, Item item)
    {
        if (tile._Select is not { } toggle || item is not OutfitSkeletal piece || !_wired.Add(toggle)) return;
        toggle.OnValueChanged.AddListener(on => Toggled(tile, piece, on));
    }

    // An outfit, hair or shoes piece is only replaced by wearing another; a head, hand or bag piece also comes off
    // by tapping its toggle again.
    private void Toggled(OutfitItem tile, OutfitSkeletal piece, bool on)
    {
        Toggle? toggle = tile._Select;
        ToggleGroup? group = toggle?.Group;
        if (group?.AnyTogglesOn() == true)
        {
            SetSelectText(tile, "closet_wear");
            EndAnyTry();
        }
        if (on)
        {
            if (MusicController.Instance is { } music && _Setup && !wasJustBought && !didBuySet) music.PlaySoundEffect(Enums.SoundEffects.ChangesOutfit);
            wasJustBought = false;
            SetSelectText(tile, AllowsAllOff(piece.Category) ? "closet_remove" : "closet_wearing");
            EndAnyTry();
            UpdateItem(piece, false);
            return;
        }
        if (group?.AnyTogglesOn() == true) return; // another piece took the slot
        if (!AllowsAllOff(piece.Category))
        {
            // Outfit, hair and shoes are only replaced by wearing another: the tap leaves it on.
            toggle?.SetIsOnWithoutNotify(true);
            return;
        }
        EndAnyTry();
        SetPelloSkin(piece, true);
        PelloCharacter.UpdateSkin();
        SetSelectText(tile, "closet_wear");
    }

    /// <summary>Head, hand and bag may be left empty; the other lists keep one piece on.</summary>
    public static bool AllowsAllOff(Enums.OutfitCategory category) => category >= Enums.OutfitCategory.Head;

    private static void SetSelectText(OutfitItem tile, string key)
    {
        if (tile._SelectText is { } label) label.Value = Localized(key);
    }

    /// <summary>Writes one slot of the saved look ("none" when taking off, which is logged) and saves locally.</summary>
    public void SetPelloSkin(OutfitSkeletal piece, bool turnOff)
    {
        ArgumentNullException.ThrowIfNull(piece);
        string name = piece.SkinName;
        if (turnOff)
        {
            LogEquip(false, piece.Category.ToString(), piece.ItemName);
            name = OutfitSkins.None;
        }
        App.m_PlayerProfile?._PelloSkins.Set(piece.Category, name);
        App.inst?.SaveAllData(locallyOnly: true);
    }

    /// <summary>Wears a piece: any try-on ends, its slot is written and every character view dresses again.</summary>
    public void UpdateItem(Item item, bool log)
    {
        EndAnyTry();
        if (item is not OutfitSkeletal piece) return;
        SetPelloSkin(piece, false);
        PelloCharacter.UpdateSkin();
    }

    /// <summary>Wears every piece of a set (one local save per piece).</summary>
    public void UpdateSet(Item? item)
    {
        if (item is null)
        {
            PPLogger.Error("Item was null");
            return;
        }
        if (item is not OutfitSet set)
        {
            PPLogger.Error("OutfitSet was null");
            return;
        }
        RemovePreviousSet();
        foreach (OutfitSkeletal piece in set.ItemsInSet) SetPelloSkin(piece, false);
        LogEquip(true, "set", set.ItemName);
        PelloCharacter.UpdateSkin();
    }

    /// <summary>The item is a piece with a slot, and that slot holds its skin.</summary>
    public bool IsItemCurrentlyEquipped(Item item) =>
        item is OutfitSkeletal piece && GetSavedItem(piece.Category) is { } saved && saved == piece.SkinName;

    /// <summary>The saved skin name of a slot; null for Accessories and other values without one.</summary>
    public string? GetSavedItem(Enums.OutfitCategory category) => App.m_PlayerProfile?._PelloSkins.Get(category);

    /// <summary>The first piece tile showing that very catalogue item.</summary>
    public OutfitItem? FindOutfitItemWithSpecificItem(Item item) => _AllOutfitItems.FirstOrDefault(t => ReferenceEquals(t._Item, item));

    /// <summary>Marks the piece's tile owned and worn: an owned piece's toggle goes on, any other becomes owned.</summary>
    public void FindOutfitItemWithSpecificItemAndBuy(Item item)
    {
        if (FindOutfitItemWithSpecificItem(item) is not { } tile) return;
        if (item.ItemIsOwned() && tile._Select is { } toggle && _wired.Contains(toggle)) toggle.IsOn = true;
        else ItemBought(tile, item, 0);
    }

    /// <summary>
    /// Turns a tile into an owned, worn tile (quietly: the wear that follows is the purchase's). It does not add the
    /// id to the owned list; the callers do.
    /// </summary>
    public void ItemBought(OutfitItem? tile, Item item, int index)
    {
        wasJustBought = true;
        if (!didBuySet)
        {
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GetItem);
            HapticController.Instance?.HeavyImpact();
        }
        tile ??= FindOutfitItemWithSpecificItem(item);
        if (tile is not null)
        {
            tile._StarParent?.SetActive(false);
            tile.ShowPrice(false);
            tile._Badge?.SetActive(false);
            tile.ShowToggle();
            int category = item is OutfitSkeletal piece ? (int)piece.Category : -1;
            SetToggleGroup(category, tile);
            SetEquippableToggle(tile, item);
            if (tile._Select is { } toggle)
            {
                if (toggle.IsOn) UpdateItem(item, false); // already on: the handler will not run, so wear it here
                else toggle.IsOn = true;
            }
            wasJustBought = false;
        }
        App.inst?.SaveAllData(locallyOnly: true);
    }

    public static void LogEquip(bool equip, string type, string itemName) =>
        Services.Analytics.Analytics.LogEventWithParams("toggle_equip_outfit", new Dictionary<string, object?>
        {
            ["equip"] = equip ? "True" : "False",
            ["type"] = type,
            ["item_name"] = itemName,
        });

    /// <summary>Loads the icons one after the other, pieces then sets; a load that ends after the screen closed still sets its icon.</summary>
    public void LoadOutfitIcons() => LoadIconsInTurn([.. _AllOutfitItems, .. _AllSets]).Forget(this);

    private async Task LoadIconsInTurn(List<OutfitItem> tiles)
    {
        foreach (OutfitItem tile in tiles)
        {
            if (tile._Icon is not { } image || tile._Item is not AtlasItem { atlasAddress.Length: > 0, spriteNameInAtlas.Length: > 0 } item) continue;
            _iconAtlases.Add(item.atlasAddress);
            if (await item.LoadIconAsync(this) is { } icon && !image.IsDestroyed) image.Sprite = icon.Key;
        }
    }

    /// <summary>
    /// Clears the icons and lets go of each loaded atlas once. An atlas still loading is kept, so its icons still
    /// arrive; the next closing lets go of it.
    /// </summary>
    public void UnloadOutfitIcons()
    {
        foreach (OutfitItem tile in _AllOutfitItems.Concat(_AllSets))
            if (tile._Icon is { } image) image.Sprite = null;
        foreach (string address in _iconAtlases.Where(AtlasManager.Instance.IsAtlasLoaded).ToList())
        {
            AtlasManager.Instance.ReleaseAtlas(address, this);
            _iconAtlases.Remove(address);
        }
    }
}
