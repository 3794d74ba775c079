namespace Pello;

/// <summary>
/// The level-complete wheel's two prize sets and how a spin's prize is chosen. Set 1 (the automatic spin) pays one
/// half per spin, gold notes and clovers by turns; set 2 (the bonus spin) pays 30 gold notes the first time ever, then
/// by its weights. The quantities shown and paid double while the wheel bonus runs.
/// </summary>
/// <remarks>Pure rules; the random source is the caller's.</remarks>
public static class WheelPrizeSets
{
    public const int Slots = 8;
    public const int SlotDegrees = 360 / Slots;

    /// <summary>Weights of set 1's four tiers: tier t is prize t in the gold half and t + 4 in the clover half.</summary>
    public static readonly int[] Set1TierWeights = [30, 30, 30, 10];

    public static readonly int[] Set2Weights = [30, 10, 30, 30, 30, 10, 30, 30];

    public static (Enums.Currency Currency, int Quantity)[] Set1() =>
    [
        (Enums.Currency.GOLD_NOTES, 30), (Enums.Currency.GOLD_NOTES, 30), (Enums.Currency.GOLD_NOTES, 45), (Enums.Currency.GOLD_NOTES, 60),
        (Enums.Currency.CLOVER, 30), (Enums.Currency.CLOVER, 30), (Enums.Currency.CLOVER, 45), (Enums.Currency.CLOVER, 60),
    ];

    /// <summary>Set 2; its craft prizes are pencils for a player without any, else paintbrushes.</summary>
    public static (Enums.Currency Currency, int Quantity)[] Set2(int pencils)
    {
        var craft = pencils < 1 ? Enums.Currency.PENCIL : Enums.Currency.PAINTBRUSH;
        return
        [
            (Enums.Currency.CLOVER, 30), (Enums.Currency.TICKETS, 1), (craft, 1), (Enums.Currency.GOLD_NOTES, 30),
            (Enums.Currency.CLOVER, 50), (Enums.Currency.TICKETS, 2), (craft, 2), (Enums.Currency.GOLD_NOTES, 50),
        ];
    }

    /// <summary>Scatters the eight prizes over the slots at random: slot → prize index.</summary>
    public static int[] AssignSlots(Pello.Platform.Core.GameRandom random, int slotCount = Slots)
    {
        var free = Enumerable.Range(0, slotCount).ToList();
        var prizeOfSlot = Enumerable.Repeat(-1, slotCount).ToArray();
        for (int i = 0; i < Slots && free.Count > 0; i++)
        {
            int r = random.Range(0, free.Count);
            prizeOfSlot[free[r]] = i;
            free.RemoveAt(r);
        }
        return prizeOfSlot;
    }

    /// <summary>Set 1's prize: a tier by weight in the half of <paramref name="nextSpinCurrency"/>; 60 clovers at the third win.</summary>
    public static (int WinIndex, Enums.Currency NextSpinCurrency) ChooseSet1(Pello.Platform.Core.GameRandom random,
        Enums.Currency nextSpinCurrency, int totalGamesWon)
    {
        int tier = Walk(Set1TierWeights, random.Range(0, 100));
        int win = nextSpinCurrency == Enums.Currency.GOLD_NOTES ? tier : tier + 4;
        if (totalGamesWon == 3) win = 7;
        var next = nextSpinCurrency == Enums.Currency.GOLD_NOTES ? Enums.Currency.CLOVER : Enums.Currency.GOLD_NOTES;
        return (win, next);
    }

    /// <summary>Set 2's prize: 30 gold notes for the very first bonus spin, then by weight.</summary>
    public static int ChooseSet2(Pello.Platform.Core.GameRandom random, int bonusSpinsTaken) =>
        bonusSpinsTaken == 0 ? 3 : Walk(Set2Weights, random.Range(0, 200));

    /// <summary>The slot holding the prize; slot 0 when none does.</summary>
    public static int SlotOf(int[] prizeOfSlot, int winIndex) => Math.Max(0, Array.IndexOf(prizeOfSlot, winIndex));

    /// <summary>
    /// The local angle (degrees, counter-clockwise) at which slot s sits on the wheel: s × 45° clockwise from the
    /// pointer, the side the final rotation turns under the pointer.
    /// </summary>
    public static float SlotLocalAngle(int slot) => -slot * SlotDegrees;

    /// <summary>
    /// The extra turn (0 or 180 degrees) that keeps a slot's label and icon upright when the slot points at the given
    /// angle on screen: on the lower half they would read upside down, so there they turn half a turn more.
    /// </summary>
    public static float UprightTurn(float slotScreenAngle)
    {
        float a = ((slotScreenAngle % 360f) + 540f) % 360f - 180f; // -180 .. 180, 0 = pointing up
        return MathF.Abs(a) > 90.5f ? 180f : 0f;
    }

    /// <summary>The wheel's final absolute angle for a slot: five whole turns past the slot's target.</summary>
    public static float FinalRotation(int slot) => -(360 - SlotDegrees * slot) - 1800;

    /// <summary>Amount shown and paid; doubled while the wheel bonus runs.</summary>
    public static int Payout(int quantity, bool wheelBonus) => wheelBonus ? quantity * 2 : quantity;

    private static int Walk(int[] weights, int r)
    {
        for (int t = 0; t < weights.Length; t++)
        {
            if (r < weights[t]) return t;
            r -= weights[t];
        }
        return 0;
    }
}
