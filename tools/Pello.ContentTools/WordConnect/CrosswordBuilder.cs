namespace Pello.ContentTools.WordConnect;

/// <summary>
/// Lays words out as a connected crossword, one word at a time: each new word must cross a placed one, may not run
/// into another word end to end, and may not lie alongside a parallel word (which would spell non-words across).
/// </summary>
public sealed class CrosswordBuilder
{
    private const int Size = 64;
    private const int Origin = Size / 2;
    private const byte Horizontal = 1, Vertical = 2;

    private readonly char[,] _letters = new char[Size, Size];
    private readonly byte[,] _dirs = new byte[Size, Size];
    private readonly List<CrosswordWord> _placed = [];
    private readonly int _maxRows, _maxCols;
    private int _minR = int.MaxValue, _maxR = int.MinValue, _minC = int.MaxValue, _maxC = int.MinValue;

    public CrosswordBuilder(int maxRows, int maxCols)
    {
        _maxRows = maxRows;
        _maxCols = maxCols;
    }

    public int Count => _placed.Count;
    public int Rows => _placed.Count == 0 ? 0 : _maxR - _minR + 1;
    public int Cols => _placed.Count == 0 ? 0 : _maxC - _minC + 1;

    /// <summary>Places the first word across the middle, or any later word at its best crossing; false when it fits nowhere.</summary>
    public bool TryAdd(string word, ContentRandom rng)
    {
        if (_placed.Count == 0)
        {
            if (word.Length > _maxCols) return false;
            Put(word, false, Origin, Origin - word.Length / 2);
            return true;
        }
        (bool vertical, int row, int col)? best = null;
        double bestScore = double.MaxValue;
        for (int r = _minR; r <= _maxR; r++)
        {
            for (int c = _minC; c <= _maxC; c++)
            {
                byte d = _dirs[r, c];
                if (d != Horizontal && d != Vertical) continue;
                bool vertical = d == Horizontal;
                for (int k = 0; k < word.Length; k++)
                {
                    if (word[k] != _letters[r, c]) continue;
                    int row = vertical ? r - k : r, col = vertical ? c : c - k;
                    int crossings = Check(word, vertical, row, col);
                    if (crossings <= 0) continue;
                    int endR = vertical ? row + word.Length - 1 : row, endC = vertical ? col : col + word.Length - 1;
                    int h = Math.Max(_maxR, endR) - Math.Min(_minR, row) + 1;
                    int w = Math.Max(_maxC, endC) - Math.Min(_minC, col) + 1;
                    if (h > _maxRows || w > _maxCols) continue;
                    double score = h * w + Math.Abs(h - w) * 0.75 - (crossings - 1) * 4 + rng.NextDouble() * 3;
                    if (score < bestScore)
                    {
                        bestScore = score;
                        best = (vertical, row, col);
                    }
                }
            }
        }
        if (best is not { } b) return false;
        Put(word, b.vertical, b.row, b.col);
        return true;
    }

    /// <summary>The placed words moved so the board starts at row 0, column 0.</summary>
    public List<CrosswordWord> Words() =>
        _placed.Select(p => p with { Row = p.Row - _minR, Col = p.Col - _minC }).ToList();

    /// <summary>Number of crossings if the word fits there, -1 if it breaks a rule.</summary>
    private int Check(string word, bool vertical, int row, int col)
    {
        int dr = vertical ? 1 : 0, dc = vertical ? 0 : 1;
        int endR = row + dr * (word.Length - 1), endC = col + dc * (word.Length - 1);
        if (row < 1 || col < 1 || endR >= Size - 1 || endC >= Size - 1) return -1;
        if (_dirs[row - dr, col - dc] != 0 || _dirs[endR + dr, endC + dc] != 0) return -1;
        byte own = vertical ? Vertical : Horizontal;
        int crossings = 0;
        for (int k = 0; k < word.Length; k++)
        {
            int r = row + dr * k, c = col + dc * k;
            if (_dirs[r, c] != 0)
            {
                if (_letters[r, c] != word[k] || (_dirs[r, c] & own) != 0) return -1;
                crossings++;
            }
            else if (_dirs[r + dc, c + dr] != 0 || _dirs[r - dc, c - dr] != 0)
            {
                return -1;
            }
        }
        return crossings;
    }

    private void Put(string word, bool vertical, int row, int col)
    {
        byte own = vertical ? Vertical : Horizontal;
        for (int k = 0; k < word.Length; k++)
        {
            int r = vertical ? row + k : row, c = vertical ? col : col + k;
            _letters[r, c] = word[k];
            _dirs[r, c] |= own;
            _minR = Math.Min(_minR, r);
            _maxR = Math.Max(_maxR, r);
            _minC = Math.Min(_minC, c);
            _maxC = Math.Max(_maxC, c);
        }
        _placed.Add(new CrosswordWord(word, vertical, row, col, false, []));
    }
}
