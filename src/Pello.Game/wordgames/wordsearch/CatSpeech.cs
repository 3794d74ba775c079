using Pello.Platform.Core;

namespace WGK.WordSearch;

/// <summary>
/// What the cat beside the grid says: a compliment for every word found, never the same twice in a row, and an
/// encouraging quote at the start of every later level. It hands back text keys; the screen localizes them.
/// </summary>
public sealed class CatSpeech
{
    public static readonly IReadOnlyList<string> DefaultCompliments = Keys(1);
    public static readonly IReadOnlyList<string> DefaultQuotes = Keys(11);

    private readonly GameRandom random;

    public CatSpeech(GameRandom? random = null, IReadOnlyList<string>? compliments = null, IReadOnlyList<string>? quotes = null)
    {
        this.random = random ?? GameRandom.Shared;
        Compliments = compliments is { Count: > 0 } ? compliments : DefaultCompliments;
        Quotes = quotes is { Count: > 0 } ? quotes : DefaultQuotes;
    }

    public IReadOnlyList<string> Compliments { get; }

    public IReadOnlyList<string> Quotes { get; }

    /// <summary>The index of the last compliment; -1 before the first.</summary>
    public int prevComplement { get; private set; } = -1;

    public string Compliment()
    {
        int i = random.Range(0, Compliments.Count);
        if (i == prevComplement) i = (i + 1) % Compliments.Count;
        prevComplement = i;
        return Compliments[i];
    }

    /// <summary>A quote picked at random; repeats are allowed.</summary>
    public string EncouragingQuote() => Quotes[random.Range(0, Quotes.Count)];

    private static string[] Keys(int first) =>
        Enumerable.Range(first, 10).Select(n => "word_search_cat_encourging_" + n).ToArray();
}
