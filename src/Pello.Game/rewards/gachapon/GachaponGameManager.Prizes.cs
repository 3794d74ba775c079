using Pello.Collections;
using Pello.Platform.Core;

namespace Pello;

// What a gacha game pays: the scripted prize of the first openings, then draws by weight. The tables map a reward kind
// (an enumeration type) to its weight, walked in the order they were written.
public partial class GachaponGameManager
{
    public static readonly IReadOnlyDictionary<Type, int> _CoreWeights = Currency(50);
    public static readonly IReadOnlyDictionary<Type, int> _LuckyboxWeights = Currency(50);
    public static readonly IReadOnlyDictionary<Type, int> _GrassBeltWeights = Currency(50);
    public static readonly IReadOnlyDictionary<Type, int> _ScratchAndWinWeights = Currency(50);
    public static readonly IReadOnlyDictionary<Type, int> _LuckySpinWeights = AcornAndCurrency();
    public static readonly IReadOnlyDictionary<Type, int> _BalloonPopWeights = AcornAndCurrency();
    public static readonly IReadOnlyDictionary<Type, int> _WishingTreeWeights = Currency(100);

    public const string DefaultTitle = "Currency!";
    public const string FallbackTitle = "More Currency!";

    /// <summary>True from the seventh opening on, once the scripted openings are used up.</summary>
    public static bool PassedFute() => CoreHooks.LuckyBoxesOpened - 1 >= Config.Settings.GachaOrder.Length;

    /// <summary>The game of a scripted opening, indexed the way its prize is, so the two stay paired.</summary>
    public static Enums.GachaponGames ScriptedGame() => Config.Settings.GachaOrder[Config.SettingFunctions.ScriptedOpeningIndex()];

    public static Structs.Prize DefaultPrize() => new(DefaultTitle, "Yay more currency!", [Enums.Currency.GOLD_NOTES], [50]);

    /// <summary>
    /// A game's prize by its own rule: the scripted one while the first openings last, else its draw. A single draw
    /// that throws gives the default prize, logged, so the game still ends.
    /// </summary>
    public static Structs.Prize PrizeFor(Enums.GachaponGames game)
    {
        if (!PassedFute()) return Config.SettingFunctions.GetGachaPrize();
        return game switch
        {
            Enums.GachaponGames.LuckyBox => SafeSingle(_LuckyboxWeights),
            Enums.GachaponGames.GrassBelt => SafeSingle(_GrassBeltWeights),
            Enums.GachaponGames.ScratchAndWin => GetMultiPrize(_ScratchAndWinWeights, 2),
            Enums.GachaponGames.LuckySpin => GetMultiPrize(_LuckySpinWeights, 3),
            Enums.GachaponGames.BalloonPop => GetMultiPrize(_BalloonPopWeights, 3),
            Enums.GachaponGames.WishingTree => GetMultiPrize(_WishingTreeWeights, 10),
            _ => DefaultPrize(),
        };
    }

    /// <summary>A kind drawn by weight, or null for an empty table or one whose weights are all 0. Songs never come up.</summary>
    public static Type? GetRandomTypeByWeight(IReadOnlyDictionary<Type, int> weights)
    {
        int total = weights.Where(w => w.Key != typeof(Enums.Songs)).Sum(w => w.Value);
        int r = GameRandom.Shared.Range(0, Math.Max(total, 0));
        int sum = 0;
        foreach ((Type kind, int weight) in weights)
        {
            if (kind == typeof(Enums.Songs)) continue;
            sum += weight;
            if (r < sum) return kind;
        }
        return null;
    }

    /// <summary>One entry: a supply for the sketch book or claw-machine tickets. Throws when the book is not there.</summary>
    public static Structs.Prize GetSinglePrize(IReadOnlyDictionary<Type, int> weights)
    {
        if (GetRandomTypeByWeight(weights) is null)
        {
            CrashReporting.Reporter?.SetCustomKey("GetSinglePrize", "null");
            CrashReporting.Reporter?.Log("GetSinglePrize was null");
            return new Structs.Prize(FallbackTitle, "Pello can't wait to see what you purchase!", [Enums.Currency.GOLD_NOTES], [30]);
        }
        if (EconomyFunctionsLocal.GetCurrency(Enums.Currency.TICKETS) > 0 || GameRandom.Shared.Value < 0.3f)
        {
            var localization = LocalizationManager.Instance;
            return new Structs.Prize(localization.GetLocalizedValue("library_supplies"), localization.GetLocalizedValue("library_supplies_title"),
                [Supply()], [1]);
        }
        var texts = LocalizationManager.Instance;
        return new Structs.Prize(texts.GetLocalizedValue("map_claw_machine"), texts.GetLocalizedValue("claw_machine_win_desc"),
            [Enums.Currency.TICKETS], [GameRandom.Shared.Range(1, 3)]);
    }

    /// <summary>The core entry and N − 1 extras, merged; any fault in the core gives the default prize, logged.</summary>
    public static Structs.Prize GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes)
    {
        Structs.Prize core;
        try
        {
            core = GetSinglePrize(_CoreWeights);
            if (core.type is not { Length: > 0 })
            {
                LogErrorToCrashReports("corePrize.type is null or empty");
                core = DefaultPrize();
            }
        }
        catch (Exception e)
        {
            LogErrorToCrashReports(string.Format("Exception while getting corePrize: {0}", e));
            core = DefaultPrize();
        }
        if (core.type is not { Length: > 0 })
        {
            LogErrorToCrashReports("corePrize.type is null or empty after assignment");
            core = DefaultPrize();
        }

        var prizes = new List<Structs.Prize> { core };
        float acorn = weights.TryGetValue(typeof(Enums.Acorn), out int acornWeight) ? acornWeight / 100f : 0f;
        for (int i = 1; i < amountOfPrizes; i++)
        {
            if (GameRandom.Shared.Value > acorn)
            {
                Enums.Currency c = CurrencyUtility.GetRandomCurrency();
                int amount = c is Enums.Currency.GOLD_NOTES or Enums.Currency.CLOVER ? GameRandom.Shared.Range(25, 76) : GameRandom.Shared.Range(1, 3);
                prizes.Add(new Structs.Prize("", "", [c], [amount]));
            }
            else prizes.Add(new Structs.Prize("", "", [Enums.Acorn.Acorn], [1]));
        }
        if (prizes.Count == amountOfPrizes) return Structs.Prize.MergePrizes(prizes.ToArray());
        LogErrorToCrashReports(string.Format("Mismatch in prize count. Expected: {0}, Actual: {1}", amountOfPrizes, prizes.Count));
        return DefaultPrize();
    }

    public static void LogErrorToCrashReports(string message)
    {
        PPLogger.Error(message);
        CrashReporting.Reporter?.Log(message);
        CrashReporting.Reporter?.SetCustomKey("ErrorLog", message);
    }

    private static Structs.Prize SafeSingle(IReadOnlyDictionary<Type, int> weights)
    {
        try
        {
            return GetSinglePrize(weights);
        }
        catch (Exception e)
        {
            LogErrorToCrashReports(string.Format("Exception while getting a single prize: {0}", e));
            return DefaultPrize();
        }
    }

    // The supply the sketch book needs next: a paintbrush for a sketched page, else whichever the player has fewer of.
    private static Enums.Currency Supply()
    {
        CollectionsManager book = CollectionsManager.Instance ?? throw new InvalidOperationException("no collections manager in this scene");
        if (book.GetCurrentCollectionProgress() is not { } progress)
        {
            CrashReporting.Reporter?.SetCustomKey("GetSinglePrizeCollectionProgress", "null");
            CrashReporting.Reporter?.Log("GetSinglePrizeCollectionProgress was null");
            return Enums.Currency.PENCIL;
        }
        if (progress.GetNextSketchAfterRendered() is not { } page) return Enums.Currency.PENCIL;
        if (page.State == SketchState.Sketched) return Enums.Currency.PAINTBRUSH;
        return EconomyFunctionsLocal.GetCurrency(Enums.Currency.PAINTBRUSH) < EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL)
            ? Enums.Currency.PAINTBRUSH : Enums.Currency.PENCIL;
    }

    private static Dictionary<Type, int> Currency(int weight) => new() { [typeof(Enums.Currency)] = weight };

    private static Dictionary<Type, int> AcornAndCurrency() => new() { [typeof(Enums.Acorn)] = 50, [typeof(Enums.Currency)] = 50 };
}
