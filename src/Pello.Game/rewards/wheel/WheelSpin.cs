namespace Pello;

/// <summary>One spin's outcome: the winning slot, the wheel's final angle, what was paid, the coins to fly, and whether set 2 follows.</summary>
public readonly record struct WheelSpin(int Slot, float FinalRotation, Enums.Currency Currency, int Paid, int Coins, bool SwapToBonusSet);
