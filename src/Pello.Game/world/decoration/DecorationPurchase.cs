/// <summary>How a purchase attempt ended: bought, or refused with the clovers still missing.</summary>
public readonly record struct DecorationPurchase(bool Bought, int CloversMissing);
