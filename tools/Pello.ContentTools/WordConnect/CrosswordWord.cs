namespace Pello.ContentTools.WordConnect;

/// <summary>One answer placed on a word-connect board; letter k sits at (Row + k, Col) when vertical, else (Row, Col + k).</summary>
public sealed record CrosswordWord(string Word, bool Vertical, int Row, int Col, bool AwardCoins, IReadOnlyList<int> CoinIndices)
{
    public (int Row, int Col) CellOf(int k) => Vertical ? (Row + k, Col) : (Row, Col + k);

    public IEnumerable<(int Row, int Col)> Cells() => Enumerable.Range(0, Word.Length).Select(CellOf);
}
