/// <summary>
/// The dictionary's paging of a list, six rows a page: which page buttons show, where Next and Previous go, and the
/// page label.
/// </summary>
public static class ListPaging
{
    public const int PageSize = 6;

    public static bool ShowsNext(int count, int start) => count > PageSize - 1 && start < count - PageSize;

    public static bool ShowsPrevious(int count, int start) => count >= PageSize && start > PageSize - 1;

    /// <summary>The next page's first row; the same start when there is no further page.</summary>
    public static int Next(int count, int start, int rowsShown)
    {
        int next = start + PageSize;
        return next >= count ? Math.Max(0, count - rowsShown) : next;
    }

    public static int Previous(int start) => Math.Max(0, start - PageSize);

    /// <summary>The rows of the page that starts at <paramref name="start"/>.</summary>
    public static int RowsOnPage(int count, int start) => Math.Clamp(count - start, 0, PageSize);

    /// <summary>"page / pages", one page for up to six rows.</summary>
    public static string Label(int count, int start)
    {
        int pages = count <= PageSize ? 1 : (count + PageSize - 1) / PageSize;
        return (start / PageSize + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
            + pages.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
