using System.Globalization;
using Services.Analytics;

namespace Pello;

/// <summary>The cards' rules: a moment's state on the profile, and its unlock for gold notes.</summary>
/// <remarks>Main thread.</remarks>
public static class CozyMomentUnlock
{
    /// <summary>No entry counts as locked; no played entry counts as not played.</summary>
    public static CozyCardState StateOf(PlayerProfile profile, Enums.CozyMoments moment)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (!CozyMomentTable.Playable.Contains(moment)) return CozyCardState.ComingSoon;
        if (!profile._CozyMoments.TryGetValue(moment, out bool unlocked) || !unlocked) return CozyCardState.Locked;
        return profile._CozyMomentsPlayed.TryGetValue(moment, out bool played) && played ? CozyCardState.PlayedToday : CozyCardState.Playable;
    }

    /// <summary>The unlock button's text: the gold-note price, or "free" for an ad; null for other unlock types.</summary>
    public static string? LockedText(CozyMoment definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        return definition.unlockType switch
        {
            Enums.ItemPurchaseType.BuyGoldNote => "<sprite=1> " + definition.GetPrice(false).ToString("N0", CultureInfo.CurrentCulture),
            Enums.ItemPurchaseType.RV => "<sprite=3> " + LocalizationManager.Instance.GetLocalizedValue("generic_free"),
            _ => null,
        };
    }

    /// <summary>
    /// Buys the moment for gold notes when the balance covers the price; otherwise nothing changes and the answer is
    /// the shortfall text (the moment's name and the missing amount) for the shortfall popup.
    /// </summary>
    public static (bool Bought, string? Shortfall) Buy(CozyMoment definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (App.m_PlayerProfile is not { } profile) return (false, null);
        int price = definition.GetPrice(false);
        int balance = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);
        if (definition.unlockType == Enums.ItemPurchaseType.BuyGoldNote && balance >= price)
        {
            profile._CozyMoments[definition.scene] = true;
            EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, price, true);
            Analytics.LogEventWithParams("unlock_moment", new Dictionary<string, object?>
            {
                ["title"] = CozyMomentTable.For(definition.scene).EndGameName,
                ["type"] = "coins",
            });
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.GetItem);
            return (true, null);
        }
        var l = LocalizationManager.Instance;
        string text = l.GetLocalizedValue("contextual_moment_buy_more_title",
            l.GetLocalizedValue(definition.LocalizationNameKey), (price - balance).ToString(CultureInfo.InvariantCulture));
        return (false, text);
    }
}
