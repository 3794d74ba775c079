/// <summary>A theme waiting to be unlocked, with its cost when it was queued.</summary>
public readonly record struct PendingSceneUnlock(Enums.WorldScene Scene, int StarCost);
