/*
 * Builds a scrollable screen with a chosen number of elements for the frame benches. Register ties
 * the builder to the scene name, and the tree is made only when that scene is loaded: canvas,
 * masked view, content column, rows, cells. Counter and Mover are filled during that build, so
 * callers load the scene first and read them afterwards.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Benchmarks;

/// <summary>
/// A UI screen of many elements: half coin images, half texts, in rows of 20 laid out in a masked scroll view.
/// <see cref="Counter"/> is the first label and <see cref="Mover"/> the first row, for the benches to change.
/// </summary>
public sealed class UiBenchScene
{
    public const string Name = "Ui";

    /// <summary>
    /// Null until the scene is built, and still null with fewer than two elements, because the
    /// first label is the cell at index 1.
    /// </summary>
    public Text? Counter { get; private set; }

    public RectTransform? Mover { get; private set; }

    public SceneCatalog Register(SceneCatalog catalog, int elements) => catalog.Register(Name, scene => Build(scene, elements));

    private void Build(Scene scene, int elements)
    {
        var canvas = Ui.CreateCanvas(scene, "Canvas");
        var view = Ui.CreateChild(canvas.SceneObject, "View").Stretch(100, 50, 100, 50);
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = Ui.CreateChild(view.SceneObject, "Content");
        // The anchors span the view's full width at its top edge and the pivot sits on the
        // content's top, so added height extends downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 8;
        // The height follows from the rows: 500 elements make 25 rows, so 25 * 80 + 24 * 8 = 2192.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        int perRow = 20;
        // A partly filled last row is kept: 45 elements give rows starting at 0, 20 and 40, the
        // last with five cells.
        for (int r = 0; r * perRow < elements; r++)
        {
            var row = Ui.CreateChild(content.SceneObject, "Row" + r, new Vector2(1600, 80));
            var h = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
            h.Spacing = 6;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 80;
            Mover ??= row;
            for (int i = 0; i < perRow && r * perRow + i < elements; i++)
            {
                var cell = Ui.CreateChild(row.SceneObject, $"Cell{r}_{i}");
                // Even cells are images and odd ones texts. As a row holds an even 20, the same
                // split holds for the running index: row 1, cell 3 is "Label 23".
                if (i % 2 == 0) cell.SceneObject.AddComponent<Image>().Sprite = "art/ui/icon_coin";
                else
                {
                    var t = cell.SceneObject.AddComponent<Text>();
                    t.Value = "Label " + (r * perRow + i);
                    t.FontSize = 28;
                    Counter ??= t;
                }
            }
        }
    }
}
