using Pello;
using Pello.Collections;

/// <summary>
/// What the map's buildings decide their lock, reveal and badge from, taken at one moment. The profile fills most of
/// it; the toys, collections, outfits, referrals and decoration parts come from those subsystems when they are built
/// (see <see cref="FromProfile"/>), and tests fill it directly.
/// </summary>
public sealed record MapFacts
{
    public int Wins { get; init; }
    public int Pencils { get; init; }
    public int Paintbrushes { get; init; }
    public int Tickets { get; init; }
    public int Clovers { get; init; }
    public int GoldNotes { get; init; }

    public bool LibraryTut { get; init; }
    public bool CloverTutorial { get; init; }
    public bool ClawMachineTut { get; init; }
    public bool GoldNoteTut { get; init; }
    public bool IsNewAccount { get; init; }
    public bool OpenActivitiesOnce { get; init; }
    public int TotalDecorationsUnlocked { get; init; }
    public bool GreenhouseUnlocked { get; init; }

    public bool FirstCollectionStarted { get; init; }
    public bool AllCollectionsFullyRendered { get; init; }

    /// <summary>The state of the collection book's current page; none when there is no current page.</summary>
    public SketchState? CurrentPageState { get; init; }

    public bool AnyToyBought { get; init; }
    public int ToysOwned { get; init; }
    public int ToysNotOwned { get; init; }

    /// <summary>Gold-note price of the cheapest outfit not owned; 0 when every outfit is owned.</summary>
    public int CheapestOutfitNotOwned { get; init; }

    public bool ReferralsEnabled { get; init; }

    /// <summary>Catalogue price of the shown scene's cheapest locked clover decoration (0 when none); null when the
    /// scene has no decoration controller.</summary>
    public int? CheapestLockedCloverPrice { get; init; }

    /// <summary>The profile's part of the facts, with the shown scene's decoration controller when there is one.</summary>
    public static MapFacts FromProfile(PlayerProfile p)
    {
        int Currency(Enums.Currency c) => p._PlayerEconomy.GetValueOrDefault(c);
        return new MapFacts
        {
            Wins = p._GameTracker.GetStatValue(StatType.GamesWonTotal),
            Pencils = Currency(Enums.Currency.PENCIL),
            Paintbrushes = Currency(Enums.Currency.PAINTBRUSH),
            Tickets = Currency(Enums.Currency.TICKETS),
            Clovers = Currency(Enums.Currency.CLOVER),
            GoldNotes = Currency(Enums.Currency.GOLD_NOTES),
            LibraryTut = p._LibraryTut,
            CloverTutorial = p._CloverTutorial,
            ClawMachineTut = p._ClawMachineTut,
            GoldNoteTut = p._GoldNoteTut,
            IsNewAccount = p._IsNewAccount,
            OpenActivitiesOnce = p._OpenActivitiesOnce,
            TotalDecorationsUnlocked = p._TotalDecorationsUnlocked,
            GreenhouseUnlocked = p._UnlockedWorldScenes.ContainsKey(Enums.WorldScene.Greenhouse),
            CheapestLockedCloverPrice = DecorationController.Instance?.GetLowestCostNotUnlocked().price,
        };
    }
}
