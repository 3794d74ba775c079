using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace WordConnect;

/// <summary>One answer word of a level and where it sits on the board.</summary>
/// <remarks>Immutable.</remarks>
public sealed class WordData
{
    public WordData(string word, bool isVertical, int row, int col, bool awardCoins = false, IReadOnlyList<int>? coinIndices = null)
    {
        Word = word ?? "";
        IsVerticalOnBoard = isVertical;
        BoardRowStartIndex = row;
        BoardColStartIndex = col;
        AwardCoins = awardCoins;
        CoinIndices = coinIndices ?? Array.Empty<int>();
        int last = Math.Max(0, Word.Length - 1);
        BoardRowEndIndex = isVertical ? row + last : row;
        BoardColEndIndex = isVertical ? col : col + last;
    }

    /// <summary>The word as written in the level file.</summary>
    public string Word { get; }

    /// <summary>Stored only.</summary>
    public bool AwardCoins { get; }

    public bool IsVerticalOnBoard { get; }

    public int BoardRowStartIndex { get; }

    public int BoardColStartIndex { get; }

    public int BoardRowEndIndex { get; }

    public int BoardColEndIndex { get; }

    /// <summary>Stored only.</summary>
    public IReadOnlyList<int> CoinIndices { get; }

    public int Length => Word.Length;

    /// <summary>The board cell of letter <paramref name="k"/> (0-based).</summary>
    public (int Row, int Col) Cell(int k) =>
        IsVerticalOnBoard ? (BoardRowStartIndex + k, BoardColStartIndex) : (BoardRowStartIndex, BoardColStartIndex + k);

    /// <summary>Whether (row, col) lies between the start and end cells, bounds included.</summary>
    public bool Encloses(int row, int col) =>
        row >= BoardRowStartIndex && row <= BoardRowEndIndex && col >= BoardColStartIndex && col <= BoardColEndIndex;

    /// <summary>The position of (row, col) along the word (it must be enclosed).</summary>
    public int LetterIndexAt(int row, int col) => IsVerticalOnBoard ? row - BoardRowStartIndex : col - BoardColStartIndex;

    internal static WordData FromJson(JsonNode? node)
    {
        var coins = new List<int>();
        if (node.GetArray("coinIndices") is { } array)
            foreach (JsonNode? c in array) coins.Add(JsonLenient.AsInt(c));
        return new WordData(node.GetString("word"), node.GetBool("vertical"), node.GetInt("rowIndex"), node.GetInt("colIndex"),
            node.GetBool("awardCoins"), coins);
    }

    public override string ToString() => $"{Word} ({(IsVerticalOnBoard ? "down" : "across")} at {BoardRowStartIndex},{BoardColStartIndex})";
}
