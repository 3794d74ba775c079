namespace WordConnect;

/// <summary>The level being played and its progress record.</summary>
public sealed record ActiveLevel(LevelData levelData, LevelSaveData levelSaveData);
