namespace Pello;

/// <summary>The note icon of each currency, by the currency's number, as the reward screens show them.</summary>
public static class CurrencyIcons
{
    private static readonly string[] Keys =
    [
        "art/hub/icons/silver_note", "art/hub/icons/gold_note", "art/hub/icons/clover", "art/rewards/icons/pencil",
        "art/rewards/icons/paintbrush", "art/rewards/icons/ticket", "art/rewards/icons/star",
    ];

    public static string For(Enums.Currency currency) => (uint)currency < (uint)Keys.Length ? Keys[(int)currency] : Keys[1];
}
