using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

// The variation page: owned variations switch on through their toggle, the others preview and then buy.
public partial class SetupDecoration
{
    /// <summary>Opens a set: the camera frames its spot, and its variations are listed.</summary>
    public void OpenSet(Decoration spot, ShopItem entry)
    {
        if (Model is null || decorationController is null) return;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        Model.OpenSet(spot);
        OpenSpot = spot;
        if (entry.Button is { } button) button.Interactable = false;
        CloseAll();
        CreateOptions();
    }

    /// <summary>Lists the open set's variations; the shown option's toggle is switched on.</summary>
    public void CreateOptions()
    {
        if (Model is null || decorationController?._ActiveDecoration is not { decorationItem: { } item } spot
            || _ItemHolder is null || _DecorationItem is null) return;
        _ToggleGroup = _ItemHolder.SceneObject.GetOrAddComponent<ToggleGroup>();
        options.Clear();
        Analytics.LogEventWithParams("select_" + SceneName + "_slot",
            new Dictionary<string, object?> { ["slot"] = item.setName.ChangeSpaceToUnderscoreAndLower() });
        string shown = spot.GetActiveOptionGuid();
        Toggle? remembered = null;
        for (int i = 0; i < item.variations.Count; i++)
        {
            DecorationItem.VariationInfo variation = item.variations[i];
            ShopItem? entry = _DecorationItem().GetComponent<ShopItem>();
            if (entry is null) continue;
            entry.SceneObject.Name = variation.guid;
            entry.SceneObject.SetParent(_ItemHolder.SceneObject, false);
            entry.SceneObject.SetActive(true);
            if (entry._Icon is not null) entry._Icon.Sprite = variation.variationIcon?.Key;
            entry.SetName(variation.variationName);
            if (i == 0 || Decoration.IsOwned(variation.guid))
            {
                SwapButton(entry, spot, variation, false);
                if (string.Equals(shown, variation.guid, StringComparison.Ordinal)) remembered = entry._Select;
            }
            else
            {
                ShowPrice(entry, item, spot, variation, i);
            }
            options.Add(entry);
        }
        remembered?.SetIsOnWithoutNotify(true);
        ShowPage(sets: false);
        if (_ItemScroll is not null) _ItemScroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>Makes an entry an owned one: its toggle switches the variation on (with its appear effect).</summary>
    public void SwapButton(ShopItem entry, Decoration spot, DecorationItem.VariationInfo variation, bool select)
    {
        if (select)
        {
            Model?.ItemAppearEffect(spot, variation);
            LogChange(spot, variation, newUnlock: true);
            entry._Select?.SetIsOnWithoutNotify(true);
        }
        if (entry._Select is { } toggle)
        {
            toggle.Group = _ToggleGroup;
            toggle.OnValueChanged.AddListener(on =>
            {
                if (!on || Model is null) return;
                Model.SelectOwned(spot, variation);
                entry._ItemComplete?.SetActive(false);
                LogChange(spot, variation, newUnlock: false);
                // Sharing waits until the shop has been introduced.
                ShowBigShare(App.m_PlayerProfile?._CloverTutorial2 == true);
                _BigBuy?.SceneObject.SetActive(false);
                previewingShopItem = null;
            });
        }
        entry._PriceParent?.SetActive(false);
        entry._Price?.SceneObject.SetActive(false);
        entry._StarIcon?.SetActive(false);
        entry._Buy?.SceneObject.SetActive(false);
        entry._SelectRoot?.SetActive(true);
    }

    /// <summary>Shows an unowned variation on its spot and readies the big buy button for it.</summary>
    public void PreviewItem(ShopItem entry, DecorationItem item, Decoration spot, DecorationItem.VariationInfo variation)
    {
        if (Model is null) return;
        ClearPreview();
        Analytics.LogEventWithParams("preview_item", new Dictionary<string, object?>
        {
            ["type"] = "decoration", ["item_name"] = variation.variationName, ["item_type"] = item.setName, ["scene"] = SceneName,
        });
        // Nothing of the set stays ticked while an unowned variation is on show.
        _ToggleGroup?.SetAllTogglesOff(false);
        entry._ItemComplete?.SetActive(true);
        previewingShopItem = entry;
        Model.PreviewItem(spot, variation);
        SetBigBuy(entry, item, spot, variation);
        ShowBigShare(false);
    }

    /// <summary>Puts back what the spot showed before the preview, and its toggle.</summary>
    public void ClearPreview()
    {
        Decoration? spot = Model?.previewingDecoration;
        Model?.ClearPreview();
        previewingShopItem?._ItemComplete?.SetActive(false);
        previewingShopItem = null;
        if (spot is null) return;
        string shown = spot.GetActiveOptionGuid();
        var item = spot.decorationItem;
        for (int i = 0; i < options.Count && item is not null && i < item.variations.Count; i++)
            if (string.Equals(item.variations[i].guid, shown, StringComparison.Ordinal)) options[i]._Select?.SetIsOnWithoutNotify(true);
    }

    /// <summary>Back to the set page: the preview is undone, the highlight dropped, the variations gone.</summary>
    public void CloseOptions()
    {
        _BigBuy?.SceneObject.SetActive(false);
        ShowBigShare(false);
        ClearPreview();
        if (_ToggleGroup is not null && !_ToggleGroup.IsDestroyed) Destroy(_ToggleGroup);
        _ToggleGroup = null;
        Model?.CloseOptions();
        foreach (var entry in options) if (!entry.IsDestroyed) entry.SceneObject.Destroy();
        options.Clear();
        OpenSpot = null;
        foreach (var entry in items)
        {
            if (entry.IsDestroyed) continue;
            entry.SceneObject.SetActive(true);
            if (entry.Button is { } button) button.Interactable = true;
        }
        ShowPage(sets: true);
        CheckForBadges();
    }

    /// <summary>Runs the preview the clover tutorial points at, when one is registered.</summary>
    public void DoTutorialAction() => tutorialAction?.Invoke();

    private string SceneName => (ReferenceHolder.Instance?._CurrentWorldScene ?? Model?.Scene ?? Enums.WorldScene.Garden).ToString().ToLowerInvariant();

    private void LogChange(Decoration spot, DecorationItem.VariationInfo variation, bool newUnlock) =>
        Analytics.LogEventWithParams("change_" + SceneName + "_item", new Dictionary<string, object?>
        {
            ["parent"] = spot.decorationItem?.setName.ChangeSpaceToUnderscoreAndLower(),
            ["item"] = variation.variationName.ChangeSpaceToUnderscoreAndLower(),
            ["new_unlock"] = newUnlock,
            ["rv"] = newUnlock && variation.purchaseType == Enums.ItemPurchaseType.RV,
        });
}
