using Pello.Platform.Core;

namespace Pello;

/// <summary>The soft currencies a multi-entry prize's extras are drawn from.</summary>
public static class CurrencyUtility
{
    private static readonly Enums.Currency[] Drawn = Enum.GetValues<Enums.Currency>()
        .Where(c => c is not (Enums.Currency.SILVER_NOTES or Enums.Currency.PAINTBRUSH or Enums.Currency.STARS)).ToArray();

    /// <summary>GOLD_NOTES, CLOVER, PENCIL or TICKETS, each as likely.</summary>
    public static Enums.Currency GetRandomCurrency() => Drawn[GameRandom.Shared.Range(0, Drawn.Length)];
}
