using Pello;
using Services.Analytics;

/// <summary>
/// The dictionary's phrase mode: the phrases solved so far (the first n of the table, n the daily-phrase counter),
/// searched by a contained text ignoring case, in level order or latest first, six a page. Paging keeps the filter.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class PhraseList
{
    private readonly string? table;
    private List<CSVReader.DailyPhraseData> phrases = new();

    /// <param name="table">The phrase table's text.</param>
    public PhraseList(string? table)
    {
        this.table = table;
        Order = App.m_PlayerProfile?._PhrasesOrder ?? Enums.PhrasesOrder.Unlocked;
    }

    /// <summary>The search field's text.</summary>
    public string SearchText { get; set; } = "";

    /// <summary>The profile's saved order when the list was made.</summary>
    public Enums.PhrasesOrder Order { get; private set; }

    public PhraseListState State { get; private set; } = PhraseListState.Empty;

    /// <summary>The first row of the page shown.</summary>
    public int StartIndex { get; private set; }

    /// <summary>The phrases listed (after the filter), across all pages.</summary>
    public int Count => phrases.Count;

    /// <summary>The rows of the page shown, each showing its <c>Phrase</c> as stored.</summary>
    public IReadOnlyList<CSVReader.DailyPhraseData> Rows { get; private set; } = Array.Empty<CSVReader.DailyPhraseData>();

    /// <summary>"page / pages"; empty when no rows show.</summary>
    public string PageLabel => State == PhraseListState.Rows ? ListPaging.Label(Count, StartIndex) : "";

    public bool ShowsNext => State == PhraseListState.Rows && ListPaging.ShowsNext(Count, StartIndex);

    public bool ShowsPrevious => State == PhraseListState.Rows && ListPaging.ShowsPrevious(Count, StartIndex);

    /// <summary>The dictionary opened in phrase mode: reported, and the list rebuilt from the first page.</summary>
    public void Open()
    {
        Analytics.LogEventWithParams("dictionary_opened", new Dictionary<string, object?> { ["type"] = "daily_phrase" });
        Clear();
    }

    /// <summary>Empties the search field and rebuilds from the first page.</summary>
    public void Clear()
    {
        SearchText = "";
        StartIndex = 0;
        Rebuild();
    }

    /// <summary>The search field's submit (set <see cref="SearchText"/> first; an emptied field calls <see cref="Clear"/>).</summary>
    public void Search()
    {
        StartIndex = 0;
        Rebuild();
    }

    /// <summary>The order toggle changed: kept in the profile, the list rebuilt with the search.</summary>
    public void SetOrder(Enums.PhrasesOrder order)
    {
        Order = order;
        if (App.m_PlayerProfile is { } profile) profile._PhrasesOrder = order;
        Rebuild();
    }

    public bool Next()
    {
        int next = ListPaging.Next(Count, StartIndex, Rows.Count);
        if (next == StartIndex) return false;
        StartIndex = next;
        Rebuild();
        return true;
    }

    public bool Previous()
    {
        int previous = ListPaging.Previous(StartIndex);
        if (previous == StartIndex) return false;
        StartIndex = previous;
        Rebuild();
        return true;
    }

    /// <summary>The definition panel's text for a tapped row.</summary>
    public static string DefinitionText(CSVReader.DailyPhraseData row, Func<string, string> localize) =>
        localize("daily_phrase_phrase") + ":\n" + row.Phrase + "\n\n" + localize("dictionary_definition") + ":\n" + row.Definition;

    private void Rebuild()
    {
        phrases = CSVReader.ReadCsvLines(table, PhrasePuzzle.LevelCounter);
        Rows = Array.Empty<CSVReader.DailyPhraseData>();
        if (phrases.Count == 0)
        {
            State = PhraseListState.Empty;
            return;
        }
        if (SearchText.Length > 0)
        {
            phrases = phrases.Where(p => p.Phrase.Contains(SearchText, StringComparison.OrdinalIgnoreCase)).ToList();
            if (phrases.Count == 0)
            {
                State = PhraseListState.NoMatch;
                return;
            }
        }
        if (Order == Enums.PhrasesOrder.Recent) phrases.Reverse();
        StartIndex = Math.Clamp(StartIndex, 0, Math.Max(0, (phrases.Count - 1) / ListPaging.PageSize * ListPaging.PageSize));
        Rows = phrases.GetRange(StartIndex, ListPaging.RowsOnPage(phrases.Count, StartIndex));
        State = PhraseListState.Rows;
    }
}
