namespace WGK.WordSearch;

/// <summary>What a hint button press did.</summary>
public enum HintOutcome
{
    /// <summary>Nothing: no board, a cost mode the hint ignores, or nothing left to reveal.</summary>
    Ignored,
    /// <summary>Too few clovers: the screen opens the more-hints popup; nothing was paid.</summary>
    NeedsClovers,
    /// <summary>No first letter can be shown: the "word_search_all_highlighted" popup; nothing was paid.</summary>
    AllHighlighted,
    /// <summary>Letters or a word were revealed (through the hint events).</summary>
    Revealed,
}
