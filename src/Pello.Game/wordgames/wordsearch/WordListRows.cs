namespace WGK.WordSearch;

/// <summary>
/// How the word list lays its items out in a fixed number of rows: left to right, aiming at an equal row width, a new
/// row starting after the item that reaches it.
/// </summary>
public static class WordListRows
{
    /// <summary>The row of each item, from the items' preferred widths.</summary>
    public static int[] Assign(IReadOnlyList<float> widths, float spacing, int rows)
    {
        var result = new int[widths.Count];
        if (widths.Count == 0) return result;
        rows = Math.Max(1, rows);
        float target = (widths.Sum() + spacing * (widths.Count - 1)) / rows;
        int row = 0;
        float width = 0f;
        for (int i = 0; i < widths.Count; i++)
        {
            result[i] = row;
            width += widths[i] + (width > 0f ? spacing : 0f);
            if (width >= target && row < rows - 1)
            {
                row++;
                width = 0f;
            }
        }
        return result;
    }

    /// <summary>The list's height: the rows of the first item's height with spacing between them, plus the margins.</summary>
    public static float Height(float itemHeight, float spacing, int rows, float marginTop = 0f, float marginBottom = 0f) =>
        rows * itemHeight + (rows - 1) * spacing + marginTop + marginBottom;
}
