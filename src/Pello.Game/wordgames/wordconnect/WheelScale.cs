namespace WordConnect;

/// <summary>The wheel's size by letter count: the letters' scale, the wheel's side and the pick radius.</summary>
public sealed record WheelScale(int letterCount, float letterScale, float wheelSize, float selectThreshold);
