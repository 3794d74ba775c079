using Pello;

/// <summary>
/// The dictionary's word list without its screen: which found words show (search by first letters, order), six to a
/// page, and the page label and buttons.
/// </summary>
public static class DictionaryPages
{
    public const int PageSize = 6;

    /// <summary>The words to list: those starting with <paramref name="search"/> (any case), newest first or A-Z.</summary>
    public static List<string> Words(IEnumerable<string> found, Enums.DictionaryOrder order, string? search)
    {
        var words = found.ToList();
        if (!string.IsNullOrEmpty(search)) words = words.Where(w => w.StartsWith(search, StringComparison.OrdinalIgnoreCase)).ToList();
        if (order == Enums.DictionaryOrder.Recent) words.Reverse();
        else words.Sort(StringComparer.CurrentCulture);
        return words;
    }

    public static int Pages(int count) => count <= PageSize ? 1 : (count + PageSize - 1) / PageSize;

    public static string PageLabel(int start, int count) => $"{start / PageSize + 1} / {Pages(count)}";

    public static bool HasNext(int start, int count) => count > PageSize - 1 && start < count - PageSize;

    public static bool HasPrevious(int start, int count) => count >= PageSize && start > PageSize - 1;

    /// <summary>The first word of the next page, or <paramref name="start"/> when there is none.</summary>
    public static int NextStart(int start, int count, int shown)
    {
        int next = start + PageSize;
        return next >= count ? Math.Max(0, count - shown) : next;
    }

    public static int PreviousStart(int start) => Math.Max(0, start - PageSize);
}
