namespace Pello;

/// <summary>What the level-complete screen shows: the level just finished (as the player counts it) and the game.</summary>
public readonly record struct LevelCompleteInput(int Level, Enums.MainGames Game);
