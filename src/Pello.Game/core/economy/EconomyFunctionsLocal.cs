using Services.Analytics;

namespace Pello;

/// <summary>
/// The one way every feature reads and changes a currency balance of the current profile. Each change updates the
/// analytics user property, raises its own event and then <see cref="CurrencyChanged"/>. It never refuses a change:
/// callers check the balance before they subtract.
/// </summary>
/// <remarks>Main thread; events are raised synchronously, in that order.</remarks>
public static class EconomyFunctionsLocal
{
    /// <summary>A balance changed; shouldUpdateUI is false when the caller animates the counter itself.</summary>
    public delegate void CurrencyEvents(Enums.Currency currency, bool shouldUpdateUI);

    public static event CurrencyEvents? CurrencyAdded;
    public static event CurrencyEvents? CurrencySubtracted;
    public static event CurrencyEvents? CurrencySet;
    public static event CurrencyEvents? CurrencyChanged;

    /// <summary>The balance; 0 without a profile. A currency without an entry gets one of 0.</summary>
    public static int GetCurrency(Enums.Currency currency)
    {
        if (App.m_PlayerProfile is not { } profile) return 0;
        if (profile._PlayerEconomy.TryGetValue(currency, out int balance)) return balance;
        profile._PlayerEconomy[currency] = 0;
        UpdateAnalytic(currency);
        return 0;
    }

    public static void IncrementPlayerCurrency(Enums.Currency currency, int addAmount, bool paras = true) =>
        IncrementPlayersBalance(currency, addAmount, paras);

    public static void DecrementPlayerCurrency(Enums.Currency currency, int minusAmount, bool paras = true) =>
        DecrementPlayersBalance(currency, minusAmount, paras);

    public static void SetPlayerCurrency(Enums.Currency currency, int newBalance, bool paras = true) =>
        SetPlayersBalance(currency, newBalance, paras);

    /// <summary>
    /// Adds to the balance (creating the entry). A negative amount is a caller's fault: it is logged and the balance is
    /// kept at 0 or above; the events still follow.
    /// </summary>
    public static void IncrementPlayersBalance(Enums.Currency currency, int addAmount, bool paras)
    {
        if (!TryGetEconomy(currency, out Dictionary<Enums.Currency, int> economy)) return;
        if (addAmount < 0)
            PPLogger.Error("[EconomyFunctionsLocal] Negative amount " + addAmount + " added to " + currency + "; the balance stays at 0 or above");
        long sum = (long)economy.GetValueOrDefault(currency) + addAmount;
        economy[currency] = Clamp(sum);
        UpdateAnalytic(currency);
        CurrencyAdded?.Invoke(currency, paras);
        CurrencyChanged?.Invoke(currency, paras);
    }

    /// <summary>Subtracts, never below 0; a currency without an entry gets one of 0.</summary>
    public static void DecrementPlayersBalance(Enums.Currency currency, int minusAmount, bool paras)
    {
        if (App.m_PlayerProfile is { } profile)
        {
            Dictionary<Enums.Currency, int> economy = profile._PlayerEconomy;
            economy[currency] = economy.TryGetValue(currency, out int old) ? Clamp((long)old - minusAmount) : 0;
        }
        UpdateAnalytic(currency);
        CurrencySubtracted?.Invoke(currency, paras);
        CurrencyChanged?.Invoke(currency, paras);
    }

    /// <summary>Stores the balance, a negative one as 0.</summary>
    public static void SetPlayersBalance(Enums.Currency currency, int newBalance, bool paras)
    {
        if (!TryGetEconomy(currency, out Dictionary<Enums.Currency, int> economy)) return;
        economy[currency] = Math.Max(0, newBalance);
        UpdateAnalytic(currency);
        CurrencySet?.Invoke(currency, paras);
        CurrencyChanged?.Invoke(currency, paras);
    }

    /// <summary>Sets the analytics user property named after the currency to its balance.</summary>
    public static void UpdateAnalytic(Enums.Currency currency)
    {
        int balance = App.m_PlayerProfile?._PlayerEconomy.GetValueOrDefault(currency) ?? 0;
        Analytics.UpdateUserProperty(currency.ToString(), balance);
    }

    // Never negative, and a huge prize saturates instead of wrapping round to a negative balance.
    private static int Clamp(long balance) => (int)Math.Clamp(balance, 0, int.MaxValue);

    private static bool TryGetEconomy(Enums.Currency currency, out Dictionary<Enums.Currency, int> economy)
    {
        if (App.m_PlayerProfile is { } profile)
        {
            economy = profile._PlayerEconomy;
            return true;
        }
        PPLogger.Error("[EconomyFunctionsLocal] No profile loaded; " + currency + " was not changed");
        economy = null!;
        return false;
    }
}
