using System.Text.Json;
using System.Text.Json.Nodes;

namespace WGK.WordSearch;

/// <summary>Reads boards from level files and saved entries; a board that cannot be played comes back with its reason.</summary>
public static class BoardReader
{
    /// <summary>Parses a level file's text into a new board. Throws <see cref="JsonException"/> or <see cref="FormatException"/>.</summary>
    public static Board LoadLevelFile(string text)
    {
        var board = new Board();
        board.FromJson(JsonNode.Parse(text));
        return board;
    }

    /// <summary>A playable board from a level file's text, or null with <paramref name="problem"/> set.</summary>
    public static Board? ReadText(string? text, out string? problem)
    {
        if (text is null)
        {
            problem = "the file could not be read";
            return null;
        }
        try
        {
            return Checked(LoadLevelFile(text), out problem);
        }
        catch (Exception e) when (IsFormatFault(e))
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>A playable board from a JSON node (a saved board), or null with <paramref name="problem"/> set.</summary>
    public static Board? Read(JsonNode? node, out string? problem)
    {
        try
        {
            var board = new Board();
            board.FromJson(node);
            return Checked(board, out problem);
        }
        catch (Exception e) when (IsFormatFault(e))
        {
            problem = e.Message;
            return null;
        }
    }

    private static Board? Checked(Board board, out string? problem)
    {
        problem = BoardCheck.Problem(board);
        return problem is null ? board : null;
    }

    // A key given twice surfaces as ArgumentException only once the object is opened.
    private static bool IsFormatFault(Exception e) => e is JsonException or FormatException or ArgumentException or InvalidOperationException;
}
