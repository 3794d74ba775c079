/*
 * Collects problem lines and counts while ContentValidator runs; Ok and Summary are worked out
 * from them on each read, so they are final only after the last check.
 */
namespace Pello.ContentTools.Validation;

/// <summary>What a validation run found: one line per problem, each naming its file.</summary>
public sealed class ValidationReport
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;
    /// <summary>
    /// Counts files that were found and checked, including those with problems.
    /// </summary>
    public int WordConnectLevels { get; set; }
    public int WordSearchBoards { get; set; }
    public int Phrases { get; set; }
    public int ExtraWords { get; set; }
    public bool Ok => _problems.Count == 0;

    /// <summary>
    /// An empty sequence adds nothing, so callers pass a checker's result without testing it.
    /// </summary>
    public void Add(string file, IEnumerable<string> problems) => _problems.AddRange(problems.Select(p => $"{file}: {p}"));

    public void Add(string file, string problem) => _problems.Add($"{file}: {problem}");

    public string Summary =>
        $"{WordConnectLevels} word-connect levels, {WordSearchBoards} word-search boards, {Phrases} phrases, " +
        $"{ExtraWords} extra words: {(Ok ? "all valid" : _problems.Count + " problems")}";
}
