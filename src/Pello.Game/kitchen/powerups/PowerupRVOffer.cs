/*
 * Sells one powerup at a time for gold notes. Setup shows the panel for a definition and wires the
 * claim button with that definition, its price and the callback captured, so it has to run before
 * a click can claim. Claim then spends the gold, adds the powerup, logs the event, runs the
 * callback and hides the panel.
 */
using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The offer that opens on a used-up powerup: one more for gold notes. Without enough gold the claim does nothing and
/// the offer stays open.
/// </summary>
/// <remarks>Main thread; one per choice panel.</remarks>
public class PowerupRVOffer : Component
{
    public Image? powerupIcon;
    public Button? claimBoosterBtn;
    public Text? descText;
    public Text? ctaText;
    public Button? claimBtn;

    /// <summary>The gold-note price of one more kitchen powerup.</summary>
    public static int PriceOf(Enums.MainGames game, int value) => game != Enums.MainGames.VodadazOzada_Vire ? 50 : (Enums.KitchenCraftPowerupType)value switch
    {
        Enums.KitchenCraftPowerupType.LifeSaver => 50,
        Enums.KitchenCraftPowerupType.IngredientHelper => 75,
        Enums.KitchenCraftPowerupType.CalmingMusic => 25,
        _ => 50,
    };

    public void Setup(PowerupDefinition definition, Action? callback)
    {
        ShowIcon(definition).Forget(this);
        descText?.SetLocalizedText("powerup_claim_booster_description_2", LocalizationManager.Instance.GetLocalizedValue(definition.LocalizationNameKey));
        SceneObject.SetActive(true);
        int price = PriceOf(definition.mainGame, definition.PowerupTypeValue);
        if (ctaText is not null) ctaText.Value = price.ToString(CultureInfo.CurrentCulture) + "<sprite=1>";
        claimBtn = claimBoosterBtn;
        if (claimBtn is null) return;
        // Setup runs again for each offer on the same button; without this, one click would also
        // run the claims of earlier offers.
        claimBtn.OnClick.RemoveAllListeners();
        claimBtn.OnClick.AddListener(() => Claim(definition, price, callback));
    }

    private void Claim(PowerupDefinition definition, int price, Action? callback)
    {
        // Exactly the price is enough: at 75, a player with 74 notes is turned away before
        // anything changes, and one with 75 is left with 0.
        if (EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES) < price) return;
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, price, true);
        int value = definition.PowerupTypeValue;
        PowerupUtility.AddPowerup(definition.mainGame, value, 1);
        Services.Analytics.Analytics.LogEventWithParams("earn_powerup", PowerupUI.Event(definition.mainGame, value, GameLevelController.GetLevel(definition.mainGame)));
        // Runs after the powerup is added, because the choice panel passes its RefreshUI here and
        // that rereads the owned counts.
        callback?.Invoke();
        SceneObject.SetActive(false);
    }

    public void Close() => SceneObject.SetActive(false);

    private async Task ShowIcon(PowerupDefinition definition)
    {
        if (powerupIcon is null) return;
        var icon = await definition.LoadIconAsync(this);
        // The panel may be destroyed during the load, so this is checked after the await.
        if (icon is not null && !IsDestroyed) powerupIcon.Sprite = icon.Key;
    }
}
