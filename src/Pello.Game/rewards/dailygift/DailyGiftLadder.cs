using Services.Analytics;

namespace Pello;

/// <summary>
/// The seven days of the daily gift. A day is claimable while the last claimed day is below the open one; claiming
/// grants that day's gift and marks it claimed, and the next day only opens at a later midnight (see <see cref="DailyTimer"/>).
/// </summary>
/// <remarks>Main thread; rules on the profile only.</remarks>
public static class DailyGiftLadder
{
    public const int Days = 7;
    public const string SongDay2 = "16b092cf-e2ba-4fc6-bf22-f5fc8b15db57";
    public const string OutfitDay3 = "127419c9-2071-442d-8d06-b8598bcc50fa", OutfitDay4 = "6275e95e-a136-42e0-8416-d309035c1143";

    /// <summary>One day's gift: currencies, or a song or an outfit by id.</summary>
    public readonly record struct Gift((Enums.Currency Currency, int Amount)[] Currencies, string? Song = null, string? Outfit = null);

    public static Gift For(int day) => day switch
    {
        0 => new([(Enums.Currency.PENCIL, 1), (Enums.Currency.PAINTBRUSH, 1)]),
        1 => new([(Enums.Currency.TICKETS, 2)]),
        2 => new([], Song: SongDay2),
        3 => new([], Outfit: OutfitDay3),
        4 => new([], Outfit: OutfitDay4),
        5 => new([(Enums.Currency.GOLD_NOTES, 300), (Enums.Currency.CLOVER, 300)]),
        _ => new([(Enums.Currency.TICKETS, 10)]),
    };

    public static bool Claimable(PlayerProfile p) => p._DailyGiftClaimed < p._DailyGiftIndex;

    public static bool AllCollected(PlayerProfile p) => p._DailyGiftClaimed > 5;

    /// <summary>Grants the open day's gift and marks it claimed; null when nothing is claimable.</summary>
    public static Gift? Claim(PlayerProfile p)
    {
        if (!Claimable(p)) return null;
        int day = Math.Clamp(p._DailyGiftIndex, 0, Days - 1);
        Gift gift = For(day);
        foreach (var (currency, amount) in gift.Currencies) EconomyFunctionsLocal.IncrementPlayersBalance(currency, amount, true);
        if (gift.Song is { } song) p._SongsOwned.TryAdd(song, 0);
        if (gift.Outfit is { } outfit && !p._ItemsOwned.Contains(outfit)) p._ItemsOwned.Add(outfit);
        p._DailyGiftClaimed = p._DailyGiftIndex;
        Analytics.LogEventWithParams("claim_daily_gift", new Dictionary<string, object?> { ["day_claimed"] = p._DailyGiftIndex + 1 });
        return gift;
    }
}
