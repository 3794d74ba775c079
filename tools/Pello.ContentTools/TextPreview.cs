/*
 * Draws a crossword level or a search board as text: a heading, the letter grid, then the words.
 * Both Draw overloads share AppendGrid for the grid; the crossword one first has to build its grid
 * from the placed words, while a search board already carries its letters.
 */
using System.Text;
using Pello.ContentTools.WordConnect;
using Pello.ContentTools.WordSearch;

namespace Pello.ContentTools;

/// <summary>Plain-text drawings of levels and boards, so a reviewer can judge puzzles without running the game.</summary>
public static class TextPreview
{
    public static string Draw(CrosswordLevel level, int number)
    {
        // A new char array holds null characters, so cells that no word covers are set to dots to
        // keep the columns aligned.
        var grid = new char[level.Rows, level.Cols];
        for (int r = 0; r < level.Rows; r++)
        for (int c = 0; c < level.Cols; c++)
            grid[r, c] = '.';
        foreach (var w in level.Words)
            for (int k = 0; k < w.Word.Length; k++)
            {
                // Where words cross, the later one overwrites the shared cell.
                var (r, c) = w.CellOf(k);
                grid[r, c] = w.Word[k];
            }
        var sb = new StringBuilder();
        sb.Append($"Word connect level {number} ({level.Id}): wheel {string.Join(' ', level.Letters.ToCharArray())}, ")
          .Append($"{level.Words.Count} words, {level.Rows} x {level.Cols}\n");
        AppendGrid(sb, grid);
        // A star marks a word that awards coins, as in "CAT*".
        sb.Append("  ").Append(string.Join(' ', level.Words.Select(w => w.AwardCoins ? w.Word + "*" : w.Word))).Append('\n');
        return sb.ToString();
    }

    public static string Draw(SearchBoard board, int number)
    {
        var sb = new StringBuilder();
        sb.Append($"Word search level {number}: \"{board.Category}\", {board.Rows} x {board.Cols}, {board.Words.Count} words\n");
        AppendGrid(sb, board.Letters);
        foreach (var p in board.Placements)
            sb.Append($"  {p.Word} at ({p.Row},{p.Col}) {Direction(p.V, p.H)}\n");
        return sb.ToString();
    }

    private static void AppendGrid(StringBuilder sb, char[,] grid)
    {
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            sb.Append("  ");
            // Spaces go only between letters, so a row of three prints as "A B C" after the
            // indent, with no trailing space.
            for (int c = 0; c < grid.GetLength(1); c++) sb.Append(grid[r, c]).Append(c + 1 < grid.GetLength(1) ? " " : "");
            sb.Append('\n');
        }
    }

    /// <summary>
    /// Here v is the row step and h the column step, with rows growing downwards, so (1, 0) reads
    /// down. The last arm serves (-1, -1) and catches any pair not listed.
    /// </summary>
    private static string Direction(int v, int h) => (v, h) switch
    {
        (0, 1) => "across",
        (0, -1) => "backwards",
        (1, 0) => "down",
        (-1, 0) => "up",
        (1, 1) => "down-right",
        (-1, 1) => "up-right",
        (1, -1) => "down-left",
        _ => "up-left",
    };
}
