/// <summary>Holds the latest level-data text, the save registry's JSON saved under "PlayerLevel".</summary>
/// <remarks>Main thread.</remarks>
public static class PlayerLevels
{
    public static string _PlayerLevelsData = string.Empty;
}
