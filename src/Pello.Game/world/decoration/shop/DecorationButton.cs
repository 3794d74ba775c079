using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The badge on the hub's decorate button: on while the cheapest locked clover decoration of the shown scene is
/// affordable at its catalogue price (the shop discount plays no part). It follows every change of the balances.
/// </summary>
/// <remarks>Main thread.</remarks>
public class DecorationButton : Component
{
    public SceneObject? _Badge;

    /// <summary>Puts the badge and its rule on a button.</summary>
    public static DecorationButton Attach(SceneObject button)
    {
        var badge = SceneArt.Picture(button, "DecorationBadge", DecorationShopView.Art + "badge", new Vector2(60, 60), new Vector2(1f, 1f),
            new Vector2(-14, -14)).SceneObject;
        badge.SetActive(false);
        var rule = button.AddComponent<DecorationButton>();
        rule._Badge = badge;
        return rule;
    }

    protected override void OnEnable()
    {
        EconomyFunctionsLocal.CurrencyChanged += UpdateStatus;
        MapController.CheckBadges += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        EconomyFunctionsLocal.CurrencyChanged -= UpdateStatus;
        MapController.CheckBadges -= Refresh;
    }

    public void UpdateStatus(Enums.Currency currency, bool updateUI)
    {
        Refresh();
    }

    /// <summary>Without a decoration controller the badge keeps its state.</summary>
    public void Refresh()
    {
        if (DecorationController.Instance is not { IsDestroyed: false } controller || _Badge is null) return;
        _Badge.SetActive(IsDue(controller.GetLowestCostNotUnlocked().price, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)));
    }

    /// <summary>The badge rule: something costs clovers, and the player has that many.</summary>
    public static bool IsDue(int cheapestPrice, int clovers) => cheapestPrice > 0 && clovers >= cheapestPrice;
}
