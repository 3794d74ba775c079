namespace WordConnect;

/// <summary>The level-complete screen as the game opens it: the template <see cref="Key"/>, told the level it closes.</summary>
public interface ILevelCompleteScreen
{
    public const string Key = "wordconnect/level_complete";

    void OnShowingData(int levelNumber, Enums.MainGames game);
}
