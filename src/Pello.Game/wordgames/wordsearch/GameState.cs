namespace WGK.WordSearch;

/// <summary>The game's state; the grid takes input only while a board is active.</summary>
public enum GameState
{
    None = 0,
    GeneratingBoard = 1,
    BoardActive = 2,
}
