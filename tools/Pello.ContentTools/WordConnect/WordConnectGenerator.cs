namespace Pello.ContentTools.WordConnect;

/// <summary>
/// Builds the word-connect levels: level 1 is the tutorial; every later level takes the next unused wheel of its tier
/// (commonest base words first), picks answers the wheel spells and lays them out as a compact crossword.
/// </summary>
public sealed class WordConnectGenerator
{
    private const int Attempts = 24;

    private readonly ContentInputs _inputs;
    private readonly Dictionary<int, WordPool> _pools = [];
    private readonly HashSet<string> _usedWheels = new(StringComparer.Ordinal);

    public WordConnectGenerator(ContentInputs inputs) => _inputs = inputs;

    /// <summary>Levels 1 to <paramref name="count"/>, in order (each level's wheel depends on those before it).</summary>
    public List<CrosswordLevel> Generate(int count)
    {
        var levels = new List<CrosswordLevel>(count) { Tutorial() };
        _usedWheels.Add(WordPool.KeyOf("ACT"));
        foreach (var tier in WordConnectTier.All)
        {
            if (tier.FirstLevel > count) break;
            var pool = Pool(tier.MaxWordSize);
            var wheels = Wheels(tier, pool);
            int next = 0;
            for (int level = tier.FirstLevel; level <= Math.Min(tier.LastLevel, count); level++)
            {
                var rng = ContentRandom.For(_inputs.Seed, "wordconnect", level);
                CrosswordLevel? made = null;
                while (made == null)
                {
                    if (next >= wheels.Count)
                        throw new InvalidDataException($"word connect: no wheel left for level {level} ({tier.WheelSize} letters)");
                    string baseWord = wheels[next++];
                    string key = WordPool.KeyOf(baseWord);
                    if (_usedWheels.Contains(key)) continue;
                    made = TryLevel(level, baseWord, tier, pool, rng);
                    if (made != null) _usedWheels.Add(key);
                }
                levels.Add(made);
            }
        }
        return levels;
    }

    /// <summary>The two-word tutorial: wheel A (top), C (lower left), T (lower right); CAT is traced first, then ACT.</summary>
    public static CrosswordLevel Tutorial() => new(
        "wc-0001",
        "ACT",
        [
            new CrosswordWord("ACT", true, 0, 1, false, []),
            new CrosswordWord("CAT", false, 0, 0, false, []),
        ],
        3,
        3);

    private WordPool Pool(int maxSize)
    {
        if (!_pools.TryGetValue(maxSize, out var pool))
            _pools[maxSize] = pool = new WordPool(_inputs.Words, _inputs.BlockList, maxSize, _inputs.NotAnswers);
        return pool;
    }

    /// <summary>The tier's base words, one per distinct wheel, commonest first and shuffled within a size.</summary>
    private List<string> Wheels(WordConnectTier tier, WordPool pool)
    {
        var rng = ContentRandom.For(_inputs.Seed, "wordconnect-wheels", tier.FirstLevel);
        var byKey = new Dictionary<string, (string Word, int Size)>(StringComparer.Ordinal);
        foreach (var (word, size) in pool.OfLength(tier.WheelSize))
        {
            string key = WordPool.KeyOf(word);
            if (!byKey.TryGetValue(key, out var have) || size < have.Size) byKey[key] = (word, size);
        }
        var list = byKey.Values.OrderBy(v => v.Word, StringComparer.Ordinal).ToList();
        rng.Shuffle(list);
        return list.OrderBy(v => v.Size).Select(v => v.Word).ToList();
    }

    private CrosswordLevel? TryLevel(int level, string baseWord, WordConnectTier tier, WordPool pool, ContentRandom rng)
    {
        var spelled = pool.SpelledBy(baseWord);
        if (spelled.Count < tier.MinWords) return null;
        int target = Math.Min(TargetWords(level, tier, rng), spelled.Count);
        var others = spelled.Where(s => s.Word != baseWord).ToList();

        List<CrosswordWord>? best = null;
        int bestRows = 0, bestCols = 0;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var order = others
                .Select(s => (s.Word, Key: rng.NextDouble() + 0.35 * SizeRank(s.Size) - 0.12 * s.Word.Length))
                .OrderBy(s => s.Key).Select(s => s.Word).ToList();
            var builder = new CrosswordBuilder(tier.MaxRows, tier.MaxCols);
            builder.TryAdd(baseWord, rng);
            foreach (string w in order)
            {
                if (builder.Count >= target) break;
                builder.TryAdd(w, rng);
            }
            if (builder.Count < target) continue;
            if (best == null || builder.Rows * builder.Cols < bestRows * bestCols)
            {
                best = builder.Words();
                (bestRows, bestCols) = (builder.Rows, builder.Cols);
            }
        }
        if (best == null) return null;

        best = WithCoins(best, baseWord, rng);
        best.Sort((a, b) => CrosswordLevel.CompareWords(a.Word, b.Word));
        char[] letters = baseWord.ToCharArray();
        rng.Shuffle(letters);
        if (new string(letters) == baseWord) Array.Reverse(letters);
        return new CrosswordLevel($"wc-{level:D4}", new string(letters), best, bestRows, bestCols);
    }

    /// <summary>More answers as a tier goes on: its first levels draw from the lower part of its range, its last from the upper.</summary>
    private static int TargetWords(int level, WordConnectTier tier, ContentRandom rng)
    {
        double p = tier.LastLevel == tier.FirstLevel ? 1 : (level - tier.FirstLevel) / (double)(tier.LastLevel - tier.FirstLevel);
        int span = tier.MaxWords - tier.MinWords;
        int lo = tier.MinWords + (int)Math.Floor(p * span * 0.6);
        int hi = tier.MinWords + (int)Math.Ceiling(span * (0.4 + 0.6 * p));
        return rng.Between(lo, Math.Min(hi, tier.MaxWords));
    }

    private static int SizeRank(int size) => size switch { <= 10 => 0, <= 20 => 1, _ => 2 };

    /// <summary>The wheel word carries up to three coins, on letters that no other word crosses.</summary>
    private static List<CrosswordWord> WithCoins(List<CrosswordWord> words, string baseWord, ContentRandom rng)
    {
        var shared = words.SelectMany(w => w.Cells()).GroupBy(c => c).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        return words.Select(w =>
        {
            if (w.Word != baseWord) return w;
            var free = Enumerable.Range(0, w.Word.Length).Where(k => !shared.Contains(w.CellOf(k))).ToList();
            rng.Shuffle(free);
            var coins = free.Take(Math.Min(3, free.Count)).OrderBy(k => k).ToList();
            return w with { AwardCoins = coins.Count > 0, CoinIndices = coins };
        }).ToList();
    }
}
