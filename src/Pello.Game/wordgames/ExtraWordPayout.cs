using Pello;

/// <summary>What an extra word pays when its flight reaches the extra-words button: 5 clovers, once per word.</summary>
public static class ExtraWordPayout
{
    public const int Clovers = 5;

    /// <summary>Pays the clovers; the balances before and after, for the reward fly-in.</summary>
    public static (int Before, int After) Grant()
    {
        int before = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, Clovers);
        return (before, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
    }
}
