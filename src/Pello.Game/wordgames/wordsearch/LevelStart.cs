namespace WGK.WordSearch;

/// <summary>How a level start went.</summary>
public enum LevelStart
{
    /// <summary>A board is on the grid (<see cref="GameModel.ActiveBoard"/>).</summary>
    Started,
    /// <summary>Every shipped board is completed: the "check_back_later_word_search_desc" popup, then the selector.</summary>
    NoLevelLeft,
    /// <summary>The level file cannot be played (logged): back to the selector.</summary>
    FileFailed,
}
