/*
 * Serialises a finished board in one forward pass, from theme and size through words, grid and
 * placements to difficulty, buffering the bytes in memory and returning them as a string.
 */
using System.Text;
using System.Text.Json;

namespace Pello.ContentTools.WordSearch;

/// <summary>The board file text: compact JSON with the keys the game's board reader takes, in its writer's order.</summary>
public static class WordSearchJson
{
    public static string Write(SearchBoard board)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("category", board.Category);
            w.WriteNumber("rows", board.Rows);
            w.WriteNumber("cols", board.Cols);
            w.WriteStartArray("words");
            foreach (string word in board.Words) w.WriteStringValue(word);
            w.WriteEndArray();
            w.WriteStartArray("boardCharacters");
            // One inner array per row, each cell a one-letter string because JSON has no character
            // type. Rows and Cols must not exceed the dimensions of Letters, or the indexer
            // throws.
            for (int r = 0; r < board.Rows; r++)
            {
                w.WriteStartArray();
                for (int c = 0; c < board.Cols; c++) w.WriteStringValue(board.Letters[r, c].ToString());
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("wordPlacements");
            foreach (var p in board.Placements)
            {
                w.WriteStartObject();
                w.WriteString("word", p.Word);
                w.WriteNumber("row", p.Row);
                w.WriteNumber("col", p.Col);
                // Steps from one letter to the next, column then row: CAT at row 2, col 4 with h
                // -1 and v 0 fills columns 4, 3 and 2.
                w.WriteNumber("h", p.H);
                w.WriteNumber("v", p.V);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("difficultyIndex", board.DifficultyIndex);
            w.WriteEndObject();
        }
        // Must stay after the writer's block, since bytes still buffered there reach the stream
        // only on flush or dispose.
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
