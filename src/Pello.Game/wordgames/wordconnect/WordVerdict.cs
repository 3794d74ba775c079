namespace WordConnect;

/// <summary>What a finished drag amounted to; each plays its own sound and display verdict.</summary>
public enum WordVerdict
{
    /// <summary>Found before (answer or extra word): the word shakes on the board, else the extra-words button.</summary>
    AlreadyFound,
    /// <summary>A new answer word; it and any crossing word it completed are shown.</summary>
    Correct,
    /// <summary>A new extra word: it flies to the extra-words button, which pays on arrival.</summary>
    Extra,
    /// <summary>Not an answer, not a known word (or the word list is still loading), or out of tutorial order.</summary>
    Invalid,
}
