/// <summary>The preset vibration patterns the game plays.</summary>
public enum HapticPattern
{
    SoftImpact,
    Selection,
    MediumImpact,
    Success,
    HeavyImpact,
}
