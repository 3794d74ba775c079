namespace Pello;

/// <summary>
/// How a phrase is laid out: tile and row sizes that shrink with the phrase's length, words kept whole on rows, and
/// the same walk with wider rows for the win panel. Sizes are in reference-layout pixels.
/// </summary>
public sealed class PhraseLayout
{
    /// <summary>The vertical spacing of a puzzle of exactly two rows: they sit closer together.</summary>
    public const float TwoRowSpacing = -88f;

    /// <summary>The lesson phrase's rows: one short row, then wide ones.</summary>
    public const int LessonFirstRow = 4, LessonLaterRows = 8;

    private PhraseLayout(string phrase, bool lesson)
    {
        float f = Math.Min(1f, Math.Max(0f, phrase.Length / 30f));
        TileSide = 115f - 40f * f;
        RowHeight = TileSide + 10f;
        LettersPerRow = (int)(8f + 4f * f);
        WinLettersPerRow = (int)(9f + 2f * f);
        Rows = Walk(phrase, LettersPerRow, lesson, out int spaces, out string letters);
        WinRows = Walk(phrase, WinLettersPerRow, false, out _, out _);
        Spaces = spaces;
        Letters = letters;
    }

    public float TileSide { get; }

    public float RowHeight { get; }

    public int LettersPerRow { get; }

    public int WinLettersPerRow { get; }

    /// <summary>The puzzle's rows.</summary>
    public IReadOnlyList<IReadOnlyList<PhraseCell>> Rows { get; }

    /// <summary>The win panel's rows (the same tiles, shown revealed).</summary>
    public IReadOnlyList<IReadOnlyList<PhraseCell>> WinRows { get; }

    /// <summary>Runs of white space before a word.</summary>
    public int Spaces { get; }

    /// <summary>The tiles' characters in phrase order, in invariant upper case.</summary>
    public string Letters { get; }

    /// <summary>The puzzle container's vertical spacing.</summary>
    public float Spacing => Rows.Count == 2 ? TwoRowSpacing : 0f;

    /// <param name="lesson">The first phrase: rows of 4, then 8.</param>
    public static PhraseLayout Build(string phrase, bool lesson = false) => new(phrase ?? "", lesson);

    private static List<IReadOnlyList<PhraseCell>> Walk(string phrase, int perRow, bool lesson, out int spaces, out string letters)
    {
        var rows = new List<IReadOnlyList<PhraseCell>>();
        var tiles = new System.Text.StringBuilder();
        List<PhraseCell>? row = null;
        int d = 0, i = 0;
        spaces = 0;
        while (i < phrase.Length)
        {
            if (char.IsWhiteSpace(phrase[i]))
            {
                while (i < phrase.Length && char.IsWhiteSpace(phrase[i])) i++;
                if (i < phrase.Length) spaces++;
                continue;
            }
            int start = i;
            while (i < phrase.Length && !char.IsWhiteSpace(phrase[i])) i++;
            int length = i - start;
            int e = !lesson ? perRow : rows.Count == 1 ? LessonFirstRow : rows.Count >= 2 ? LessonLaterRows : perRow;
            if (row is null || d + length > e)
            {
                rows.Add(row = new List<PhraseCell>());
                d = 0;
            }
            else row.Add(PhraseCell.Gap);
            for (int k = start; k < i; k++)
            {
                char c = char.ToUpperInvariant(phrase[k]);
                row.Add(new PhraseCell(c, tiles.Length));
                tiles.Append(c);
            }
            d += length + 1;
        }
        letters = tiles.ToString();
        return rows;
    }
}
