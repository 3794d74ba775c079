namespace Pello.ContentTools.WordSearch;

/// <summary>
/// Builds word-search boards. Each level stands alone (its own random stream), so any level can be rebuilt by itself.
/// Themes come round in shuffled cycles; each board hides a fresh pick of the theme's words.
/// </summary>
public sealed class WordSearchGenerator
{
    // Filler letters follow rough English frequencies so hidden words do not stand out against rare letters.
    private const string FillerBag =
        "EEEEEEEEEEEETTTTTTTTTAAAAAAAAOOOOOOOOIIIIIIINNNNNNNSSSSSSHHHHHHRRRRRRDDDDLLLLCCCUUUMMWWFFGGYYPPBBVKJXQZ";

    private readonly ContentInputs _inputs;

    public WordSearchGenerator(ContentInputs inputs) => _inputs = inputs;

    /// <summary>The theme of a level: cycle c visits every theme once, in an order shuffled for that cycle.</summary>
    /// <remarks>A theme with too few words short enough for a small board gives way to the next one in the cycle.</remarks>
    public SearchCategory CategoryFor(int level)
    {
        var themes = _inputs.Categories;
        var tier = WordSearchTier.For(level);
        int cycle = (level - 1) / themes.Count;
        var order = Enumerable.Range(0, themes.Count).ToList();
        ContentRandom.For(_inputs.Seed, "wordsearch-cycle", cycle).Shuffle(order);
        for (int step = 0; step < themes.Count; step++)
        {
            var theme = themes[order[((level - 1) % themes.Count + step) % themes.Count]];
            if (Eligible(theme, tier).Count >= tier.MaxWords + 2) return theme;
        }
        throw new InvalidDataException($"word search: no theme has enough words for level {level}");
    }

    private List<string> Eligible(SearchCategory theme, WordSearchTier tier) =>
        theme.Words.Where(w => w.Length >= 3 && w.Length <= tier.Size && !_inputs.BlockList.IsBlocked(w)).ToList();

    /// <param name="retry">0 for the level's own board; a higher number draws another board for the same level.</param>
    public SearchBoard Generate(int level, int retry = 0)
    {
        var tier = WordSearchTier.For(level);
        var theme = CategoryFor(level);
        var rng = ContentRandom.For(_inputs.Seed, retry == 0 ? "wordsearch" : $"wordsearch-retry{retry}", level);
        var eligible = Eligible(theme, tier);
        for (int attempt = 0; attempt < 400; attempt++)
        {
            var words = Pick(eligible, rng.Between(tier.MinWords, tier.MaxWords), rng);
            if (words.Count < tier.MinWords) continue;
            var board = TryBuild(level, tier, theme.Title, words, rng);
            if (board != null) return board;
        }
        throw new InvalidDataException($"word search: could not build level {level} ({theme.Title})");
    }

    /// <summary>Up to <paramref name="count"/> words, none hidden inside another forwards or backwards.</summary>
    private static List<string> Pick(List<string> eligible, int count, ContentRandom rng)
    {
        var pool = eligible.ToList();
        rng.Shuffle(pool);
        var picked = new List<string>();
        foreach (string w in pool)
        {
            if (picked.Count >= count) break;
            string rev = new(w.Reverse().ToArray());
            if (picked.Any(p => p.Contains(w) || p.Contains(rev) || w.Contains(p) || rev.Contains(p))) continue;
            picked.Add(w);
        }
        return picked;
    }

    private SearchBoard? TryBuild(int level, WordSearchTier tier, string title, List<string> words, ContentRandom rng)
    {
        int n = tier.Size;
        var grid = new char[n, n];
        var placements = new List<SearchPlacement>();
        var used = new Dictionary<(int, int), int>();
        foreach (string w in words.OrderByDescending(w => w.Length).ThenBy(w => w, StringComparer.Ordinal))
        {
            var p = Place(grid, w, tier, used, rng);
            if (p == null) return null;
            placements.Add(p);
        }

        var filler = new List<(int, int)>();
        for (int r = 0; r < n; r++)
        for (int c = 0; c < n; c++)
        {
            if (grid[r, c] != '\0') continue;
            grid[r, c] = FillerBag[rng.Next(FillerBag.Length)];
            filler.Add((r, c));
        }
        var isFiller = filler.ToHashSet();

        for (int round = 0; round < 300; round++)
        {
            var bad = Problems(grid, words, placements);
            if (bad.Count == 0)
            {
                var ordered = placements.OrderBy(p => p.Word, StringComparer.Ordinal).ToList();
                return new SearchBoard(title, n, n, ordered.Select(p => p.Word).ToList(), grid, ordered, tier.Index);
            }
            foreach (var hit in bad)
            {
                var cells = Enumerable.Range(0, hit.Word.Length).Select(hit.CellOf).Where(isFiller.Contains).ToList();
                if (cells.Count == 0) return null;
                var (r, c) = cells[rng.Next(cells.Count)];
                grid[r, c] = FillerBag[rng.Next(FillerBag.Length)];
            }
        }
        return null;
    }

    /// <summary>Blocked words that show up, and board words readable in more than one place.</summary>
    private List<SearchPlacement> Problems(char[,] grid, List<string> words, List<SearchPlacement> placements)
    {
        var bad = BoardScanner.FindBlocked(grid, _inputs.BlockList, placements);
        foreach (string w in words)
        {
            var found = BoardScanner.Find(grid, w);
            if (found.Count > 1) bad.AddRange(found.Where(f => !placements.Any(p => SameCells(p, f))));
        }
        return bad;
    }

    private static bool SameCells(SearchPlacement a, SearchPlacement b) =>
        a.Word.Length == b.Word.Length &&
        ((a.CellOf(0) == b.CellOf(0) && a.V == b.V && a.H == b.H) ||
         (a.CellOf(0) == b.CellOf(b.Word.Length - 1) && a.V == -b.V && a.H == -b.H));

    /// <summary>
    /// Picks among every spot the word fits, favouring the directions this board has used least, so a tier's
    /// harder directions really show up; a small pull towards sharing letters makes the words cross now and then.
    /// </summary>
    private static SearchPlacement? Place(char[,] grid, string word, WordSearchTier tier, Dictionary<(int, int), int> used, ContentRandom rng)
    {
        int n = tier.Size;
        SearchPlacement? best = null;
        double bestScore = double.MaxValue;
        foreach (var (v, h) in tier.Directions)
        {
            used.TryGetValue((v, h), out int uses);
            for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                int endR = r + v * (word.Length - 1), endC = c + h * (word.Length - 1);
                if (endR < 0 || endC < 0 || endR >= n || endC >= n) continue;
                int shared = 0;
                bool fits = true;
                for (int k = 0; k < word.Length && fits; k++)
                {
                    char have = grid[r + k * v, c + k * h];
                    fits = have == '\0' || have == word[k];
                    if (have != '\0') shared++;
                }
                if (!fits || shared == word.Length) continue;
                double score = uses * 2.0 - shared * 0.6 + rng.NextDouble() * 2.5;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = new SearchPlacement(word, r, c, v, h);
                }
            }
        }
        if (best == null) return null;
        for (int k = 0; k < word.Length; k++)
        {
            var (r, c) = best.CellOf(k);
            grid[r, c] = word[k];
        }
        used[(best.V, best.H)] = used.GetValueOrDefault((best.V, best.H)) + 1;
        return best;
    }
}
