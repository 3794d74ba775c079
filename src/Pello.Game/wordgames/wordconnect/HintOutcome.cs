namespace WordConnect;

/// <summary>What a hint button press did.</summary>
public enum HintOutcome
{
    /// <summary>Nothing: no active level, or a button bound with a non-zero cost.</summary>
    Ignored,
    /// <summary>Too few clovers: the screen opens the more-hints popup; nothing was paid.</summary>
    NeedsClovers,
    /// <summary>Paid and revealed (the screen plays HintUsed).</summary>
    Revealed,
    /// <summary>The bullseye now waits for a tap on a tile.</summary>
    Selecting,
    /// <summary>The bullseye selection was switched off.</summary>
    SelectionEnded,
}
