/*
 * Puts a finished UpgradeRowState on the row's controls; texts, prices and visibility are already
 * decided in UpgradeShop.DescribeRow. UpgradeManager calls Show again after an upgrade or a
 * discount check, so Show has to overwrite whatever the previous state left behind. Controls that
 * are null are skipped.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>One row of the upgrade shop: the current and next level's pictures, their statistics and the price.</summary>
/// <remarks>Main thread.</remarks>
public class UpgradeItem : Component
{
    public Text? _Title, _Description, _ButtonText, _UpgradeStat1, _UpgradeStat2, _UpgradeDescription;
    public Image? _CurrentUpgradeImg, _NextUpgradeImg, _Titlebox;
    public Button? _UpgradeBtn;
    public SceneObject? _Arrow, _Arrow2, _UpgradeStatParent, _NoStats, _Check;

    /// <summary>
    /// Null until the first Show, then the state last shown.
    /// </summary>
    public UpgradeRowState? State { get; private set; }

    public void Show(UpgradeRowState state)
    {
        State = state;
        Set(_Title, state.Title);
        Set(_Description, state.Description);
        Set(_ButtonText, state.ButtonText);
        Set(_UpgradeStat1, state.Stat1);
        Set(_UpgradeStat2, state.Stat2);
        Set(_UpgradeDescription, state.UpgradeDescription);
        if (_CurrentUpgradeImg is not null) _CurrentUpgradeImg.Sprite = state.CurrentPicture;
        if (_NextUpgradeImg is not null)
        {
            _NextUpgradeImg.Sprite = state.NextPicture;
            // At the highest level NextPicture is null, so the image is hidden as well as emptied.
            _NextUpgradeImg.SceneObject.SetActive(state.UpgradeRemains);
        }
        _Arrow?.SetActive(state.UpgradeRemains);
        _Check?.SetActive(!state.UpgradeRemains);
        _UpgradeBtn?.SceneObject.SetActive(state.UpgradeRemains);
        _UpgradeStatParent?.SetActive(state.ShowStats);
        _NoStats?.SetActive(!state.ShowStats);
        // The second figure needs a next level: with three pictures, level 2 shows Stat1 alone.
        _Arrow2?.SetActive(state.ShowSecondStat);
        _UpgradeStat2?.SceneObject.SetActive(state.ShowSecondStat);
        SetLocked(state.Locked);
    }

    // A locked row is greyed out as a whole; an unlocked one gets its colours back.
    private void SetLocked(bool locked)
    {
        // Null replaces whatever material the images had, so unlocking needs no remembered value.
        UiMaterial? material = locked ? UiMaterial.Desaturate() : null;
        foreach (Image? image in new[] { GetComponent<Image>(), _UpgradeBtn?.GetComponent<Image>(), _Titlebox, _CurrentUpgradeImg, _NextUpgradeImg,
                     _Arrow?.GetComponent<Image>(), _Arrow2?.GetComponent<Image>() })
            if (image is not null) image.Material = material;
        // UpgradeShop.HandleUpgradeButton checks the unlock day itself, so the purchase rule does
        // not depend on this flag.
        if (_UpgradeBtn is not null) _UpgradeBtn.Interactable = !locked;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
