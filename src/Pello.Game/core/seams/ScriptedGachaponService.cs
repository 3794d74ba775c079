using Pello;

/// <summary>
/// The gachapon rule for the scripted first openings, read from the current profile's lucky box. Until the machine
/// and its games land, opening the machine picks the opening's game, grants the opening's scripted currencies (so no
/// prize is lost) and tells whoever shows it. It opens no screen of its own, so it leaves the hub's game state alone:
/// that follows the screens that are open, and a machine screen announced with its state would bring it.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class ScriptedGachaponService : IGachaponService
{
    /// <summary>Raised when the machine opens, with the game this opening plays and its prize.</summary>
    public event Action<Enums.GachaponGames, Structs.Prize>? MachineOpened;

    public bool PassedFute() => PassedFute(CoreHooks.LuckyBoxesOpened);

    /// <summary>Over once the opening index (opened minus 1) reaches the end of the scripted game order.</summary>
    public static bool PassedFute(int luckyBoxesOpened) => luckyBoxesOpened - 1 >= Config.Settings.GachaOrder.Length;

    /// <summary>The game of an opening: the scripted order for the first openings, then the order again from its start.</summary>
    public static Enums.GachaponGames GameFor(int luckyBoxesOpened)
    {
        int n = Config.Settings.GachaOrder.Length;
        int index = Math.Max(0, luckyBoxesOpened - 1) % n;
        return Config.Settings.GachaOrder[index];
    }

    public void OpenMachine()
    {
        Structs.Prize prize = Config.SettingFunctions.GetGachaPrize();
        for (int i = 0; i < prize.type.Length && i < prize.quantity.Length; i++)
            if (prize.type[i] is Enums.Currency currency) CoreHooks.IncrementPlayerCurrency?.Invoke(currency, prize.quantity[i], true);
        MachineOpened?.Invoke(GameFor(CoreHooks.LuckyBoxesOpened), prize);
    }

    /// <summary>
    /// Until the machine's prize rules land: 30 gold notes, then one extra per further entry, an acorn by the acorn
    /// weight (out of 100), else a currency; merged. Below one entry there is nothing to build.
    /// </summary>
    public Structs.Prize GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(amountOfPrizes, 1);
        float acorn = weights.GetValueOrDefault(typeof(Enums.Acorn)) / 100f;
        Enums.Currency[] extras = [Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER, Enums.Currency.PENCIL, Enums.Currency.TICKETS];
        var prizes = new List<Structs.Prize> { new("", "", [Enums.Currency.GOLD_NOTES], [30]) };
        for (int i = 1; i < amountOfPrizes; i++)
            prizes.Add(Pello.Platform.Core.GameRandom.Shared.Value <= acorn
                ? new Structs.Prize("", "", [Enums.Acorn.Acorn], [1])
                : new Structs.Prize("", "", [extras[Pello.Platform.Core.GameRandom.Shared.Range(0, extras.Length)]], [1]));
        return Structs.Prize.MergePrizes(prizes.ToArray());
    }
}
