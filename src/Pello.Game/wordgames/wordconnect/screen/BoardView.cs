/*
 * Draws the board as tile views and keeps them in a map keyed by model tile, which every later
 * call looks up. Setup has to run first: it stores the model, replaces the grid and refills the
 * map, and until then animating or shaking does nothing. Model changes come in through Animate,
 * while tile clicks go out as row and column through the event.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// The crossword board on screen: one tile per cell of the level, laid out to fit the board's rect, revealed as the
/// model reports changes; a shake runs across a word already found.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class BoardView : Component
{
    public const float Spacing = 8f;
    public const float MaxCell = 120f;

    private readonly Dictionary<BoardTile, TileView> views = new();
    private SceneObject? grid;

    public BoardModel? Model { get; private set; }

    /// <summary>A tile was clicked (the bullseye hint listens).</summary>
    public event Action<int, int>? OnWordBoardCellClicked;

    public TileView? ViewOf(int row, int col) => Model?.GetTile(row, col) is { } t ? views.GetValueOrDefault(t) : null;

    public void Setup(BoardModel model)
    {
        // The old grid goes and the map is emptied together, so no lookup can reach a view of the
        // previous level.
        grid?.Destroy();
        views.Clear();
        Model = model;
        var rect = GetComponent<RectTransform>()!;
        float w = rect.Rect.Width, h = rect.Rect.Height;
        float cell = BoardModel.CellSize(w, h, model.Rows, model.Cols, Spacing, MaxCell);
        // Gaps lie only between cells, hence one fewer than the count: 5 columns of 100 units give
        // 5 * 100 + 4 * 8 = 532.
        float gw = model.Cols * cell + (model.Cols - 1) * Spacing, gh = model.Rows * cell + (model.Rows - 1) * Spacing;
        grid = Ui.CreateChild(SceneObject, "Grid").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(gw, gh)).SceneObject;
        foreach (BoardTile t in model.ActiveCells)
        {
            // Centre of the cell, measured from the grid's corner; y is negated because rows count
            // downwards. With 100-unit cells, column 2 of row 0 lands at (266, -50).
            var at = new Vector2(t.Col * (cell + Spacing) + cell / 2f, -(t.Row * (cell + Spacing) + cell / 2f));
            TileView view = TileView.Create(grid, t, at, cell);
            view.clicked = tile => OnWordBoardCellClicked?.Invoke(tile.Row, tile.Col);
            views[t] = view;
        }
    }

    public void Animate(IEnumerable<TileChange> changes)
    {
        // A change for a tile without a view is skipped.
        foreach (TileChange change in changes)
            if (views.TryGetValue(change.Tile, out TileView? view)) view.Show(change.To, animate: true, change.Delay);
    }

    public void ShowSelectable(bool on)
    {
        foreach (TileView view in views.Values) view.ShowSelectable(on);
    }

    public void Shake(WordData w)
    {
        if (Model is null) return;
        IReadOnlyList<BoardTile> cells = Model.GetWordGridCells(w);
        // Cells without a view are dropped first, so the offsets are made for the tiles that
        // really shake.
        ShakeTiles(cells.Select(c => views.GetValueOrDefault(c)).OfType<TileView>().ToList(), w.IsVerticalOnBoard).Forget(this);
    }

    private async Task ShakeTiles(List<TileView> tiles, bool vertical)
    {
        float[][] offsets = BoardModel.ShakeOffsets(tiles.Count);
        var homes = tiles.Select(t => t.GetComponent<RectTransform>()!.AnchoredPosition).ToList();
        try
        {
            for (int s = 0; s < offsets.Length; s++)
            {
                // Each step offsets from the stored home, not the current position, so errors
                // can't add up. The move is across the word: sideways for a vertical one, up and
                // down for a horizontal one.
                for (int i = 0; i < tiles.Count; i++) tiles[i].GetComponent<RectTransform>()!.AnchoredPosition = homes[i] + (vertical ? new Vector2(offsets[s][i], 0) : new Vector2(0, offsets[s][i]));
                await Delay(0.04f);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        for (int i = 0; i < tiles.Count; i++) tiles[i].GetComponent<RectTransform>()!.AnchoredPosition = homes[i];
    }
}
