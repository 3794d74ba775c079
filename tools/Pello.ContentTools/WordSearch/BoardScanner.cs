namespace Pello.ContentTools.WordSearch;

/// <summary>Reads a letter grid along all eight directions: where a word occurs, and which blocked words show up.</summary>
public static class BoardScanner
{
    public static readonly (int V, int H)[] Directions = [(0, 1), (1, 0), (1, 1), (-1, 1), (0, -1), (-1, 0), (-1, -1), (1, -1)];

    /// <summary>Every occurrence of <paramref name="word"/>; a palindrome read both ways over the same cells counts once.</summary>
    public static List<SearchPlacement> Find(char[,] grid, string word)
    {
        var found = new List<SearchPlacement>();
        var cellSets = new HashSet<string>(StringComparer.Ordinal);
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < cols; c++)
        {
            if (grid[r, c] != word[0]) continue;
            foreach (var (v, h) in Directions)
            {
                if (!Spells(grid, word, r, c, v, h)) continue;
                var p = new SearchPlacement(word, r, c, v, h);
                var end = p.CellOf(word.Length - 1);
                string cells = (r, c).CompareTo(end) <= 0 ? $"{r},{c},{end.Row},{end.Col}" : $"{end.Row},{end.Col},{r},{c}";
                if (cellSets.Add(cells)) found.Add(p);
            }
        }
        return found;
    }

    public static bool Spells(char[,] grid, string word, int row, int col, int v, int h)
    {
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        for (int k = 0; k < word.Length; k++)
        {
            int r = row + k * v, c = col + k * h;
            if (r < 0 || c < 0 || r >= rows || c >= cols || grid[r, c] != word[k]) return false;
        }
        return true;
    }

    /// <summary>
    /// Blocked words read anywhere in the grid, except where they are just part of a board word read in its own
    /// direction (a placed GRAPE may hold a blocked word; filler or a backward reading may not).
    /// </summary>
    public static List<SearchPlacement> FindBlocked(char[,] grid, BlockList blockList, IReadOnlyList<SearchPlacement> placements)
    {
        var hits = new List<SearchPlacement>();
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        var chars = new char[Math.Max(rows, cols)];
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < cols; c++)
        foreach (var (v, h) in Directions)
        {
            int n = 0;
            for (int rr = r, cc = c; rr >= 0 && cc >= 0 && rr < rows && cc < cols && n < blockList.MaxLength; rr += v, cc += h)
                chars[n++] = char.ToLowerInvariant(grid[rr, cc]);
            for (int len = blockList.MinLength; len <= n; len++)
            {
                string s = new(chars, 0, len);
                if (!blockList.IsBlockedRun(s)) continue;
                var hit = new SearchPlacement(s.ToUpperInvariant(), r, c, v, h);
                if (!InsideOnePlacement(hit, placements)) hits.Add(hit);
            }
        }
        return hits;
    }

    private static bool InsideOnePlacement(SearchPlacement hit, IReadOnlyList<SearchPlacement> placements)
    {
        foreach (var p in placements)
        {
            if (p.V != hit.V || p.H != hit.H) continue;
            int offset = p.V != 0 ? (hit.Row - p.Row) * p.V : (hit.Col - p.Col) * p.H;
            if (offset < 0 || offset + hit.Word.Length > p.Word.Length) continue;
            if (p.CellOf(offset) == (hit.Row, hit.Col)) return true;
        }
        return false;
    }
}
