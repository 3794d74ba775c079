using System.Globalization;
using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// What the level-complete wheel decides, without its art: each showing fills the slots with set 1 and picks the
/// automatic spin's prize (advancing the gold/clover alternation even if the screen closes before the spin); after the
/// first spin, while the lucky box is not full, the wheel swaps to set 2 for the bonus spin. A bonus running when the
/// wheel is shown doubles every prize of that showing.
/// </summary>
/// <remarks>Main thread; reads and writes the current profile.</remarks>
public sealed class LevelCompleteWheelModel
{
    private readonly GameRandom _random;

    public LevelCompleteWheelModel(GameRandom random) => _random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>The current set's prizes by prize index.</summary>
    public (Enums.Currency Currency, int Quantity)[] Prizes { get; private set; } = [];

    /// <summary>Slot → prize index.</summary>
    public int[] PrizeOfSlot { get; private set; } = [];

    public int WinIndex { get; private set; }

    public bool WheelBonus { get; private set; }

    public bool HasSpun { get; private set; }

    public bool OnBonusSet { get; private set; }

    /// <summary>The wheel is shown: the bonus is read once, set 1 is placed and its prize chosen.</summary>
    public void Enable(PlayerProfile profile, DateTime now)
    {
        WheelBonus = profile._WheelBonusTimer is { } end && now < end;
        HasSpun = false;
        OnBonusSet = false;
        Prizes = WheelPrizeSets.Set1();
        PrizeOfSlot = WheelPrizeSets.AssignSlots(_random);
        (WinIndex, profile._NextSpinCurrency) = WheelPrizeSets.ChooseSet1(_random, profile._NextSpinCurrency, profile._TotalGamesWon);
    }

    /// <summary>Set 2 for the bonus spin: its prize is chosen before the slots are placed.</summary>
    public void AssignBonusSet(PlayerProfile profile)
    {
        OnBonusSet = true;
        Prizes = WheelPrizeSets.Set2(profile._PlayerEconomy.GetValueOrDefault(Enums.Currency.PENCIL));
        WinIndex = WheelPrizeSets.ChooseSet2(_random, profile._WheelCompleteBonusSpins);
        PrizeOfSlot = WheelPrizeSets.AssignSlots(_random);
    }

    /// <summary>The amount text of a slot ("x45", or "x90" while the bonus doubles it).</summary>
    public string SlotText(int slot) =>
        "x" + WheelPrizeSets.Payout(Prizes[PrizeOfSlot[slot]].Quantity, WheelBonus).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Spins: counts a bonus spin, pays the prize (doubled with the bonus) and says where the wheel stops, how many coins
    /// fly (the undoubled quantity) and whether the wheel now swaps to set 2.
    /// </summary>
    public WheelSpin Spin(PlayerProfile profile, bool isBonus)
    {
        if (isBonus) profile._WheelCompleteBonusSpins++;
        int slot = WheelPrizeSets.SlotOf(PrizeOfSlot, WinIndex);
        var (currency, quantity) = Prizes[WinIndex];
        int paid = WheelPrizeSets.Payout(quantity, WheelBonus);
        CoreHooks.IncrementPlayerCurrency?.Invoke(currency, paid, true);
        bool swap = profile._LuckyBox.Count < HubRegistry.GetLuckyBoxCadence() && !HasSpun;
        HasSpun = true;
        return new WheelSpin(slot, WheelPrizeSets.FinalRotation(slot), currency, paid, quantity, swap);
    }

    /// <summary>The bonus countdown: "05m 07s" while it runs, the last-spin key's text once it is over.</summary>
    public static string BonusCountdown(DateTime? timer, DateTime now, Func<string, string> localize)
    {
        if (timer is not { } end || end - now <= TimeSpan.Zero) return localize("generic_last_spin");
        TimeSpan left = end - now;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}m {1:D2}s", left.Minutes, left.Seconds);
    }
}
