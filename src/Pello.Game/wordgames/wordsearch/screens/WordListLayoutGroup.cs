using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// Lays the word list's items out left to right in a fixed number of rows of about equal width (<see cref="WordListRows"/>),
/// each row centred, the rows from the top.
/// </summary>
/// <remarks>Main thread; the list calls <see cref="Arrange"/> after filling it.</remarks>
public class WordListLayoutGroup : Component
{
    public int spacing = 14;
    public int rows = 3;

    public void Arrange()
    {
        var items = new List<RectTransform>();
        foreach (SceneObject child in SceneObject.Children)
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rt) items.Add(rt);
        if (items.Count == 0 || GetComponent<RectTransform>() is not { } own) return;
        float[] widths = items.Select(i => i.SizeDelta.X).ToArray();
        int[] rowOf = WordListRows.Assign(widths, spacing, rows);
        float itemHeight = items[0].SizeDelta.Y;
        float height = WordListRows.Height(itemHeight, spacing, rows);
        float top = own.Size.Y / 2f - (own.Size.Y - height) / 2f;
        for (int r = 0; r < rows; r++)
        {
            var inRow = Enumerable.Range(0, items.Count).Where(i => rowOf[i] == r).ToList();
            float rowWidth = inRow.Sum(i => widths[i]) + spacing * Math.Max(0, inRow.Count - 1);
            float x = -rowWidth / 2f;
            float y = top - r * (itemHeight + spacing) - itemHeight / 2f;
            foreach (int i in inRow)
            {
                RectTransform rt = items[i];
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
                rt.Pivot = new Vector2(0.5f);
                rt.AnchoredPosition = new Vector2(x + widths[i] / 2f, y);
                x += widths[i] + spacing;
            }
        }
    }
}
