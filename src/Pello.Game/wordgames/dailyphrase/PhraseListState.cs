/// <summary>What the dictionary's phrase list shows.</summary>
public enum PhraseListState
{
    /// <summary>No phrase solved yet: the empty-list panel.</summary>
    Empty,
    /// <summary>The search matches nothing: the no-match panel.</summary>
    NoMatch,
    /// <summary>A page of rows.</summary>
    Rows,
}
