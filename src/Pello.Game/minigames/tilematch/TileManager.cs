using System.Numerics;
using Pello.Platform.Core;

namespace Pello.BonusGames.TileMatch;

/// <summary>
/// The field: a grid of tiles seven columns wide under the sinking mover. A full row of new tiles is added on top
/// after every 1.68 of sinking; after a match each column closes up toward the top, so columns shorten from below.
/// </summary>
/// <remarks>Main thread. Row 0 is the lowest row.</remarks>
public class TileManager : Component
{
    public const float RowEvery = 1.68f;
    public const int FirstRows = 7;

    public static TileManager? inst;

    /// <summary>Builds one tile (its object and <see cref="Tile"/>); each tile of the field is made by it.</summary>
    public Func<SceneObject>? tileTemplate;

    public int numRows = FirstRows;
    public int numColumns = 7;
    public float tileSpacing = 1.83f;
    public float tileSpacingY = 2f;
    public float startX, startY;
    public Tile?[,] grid = new Tile?[0, 0];
    public Vector3 previousPosition;

    /// <summary>Where the pictures are drawn from; tests seed their own.</summary>
    public GameRandom random = GameRandom.Shared;

    private bool generated;

    protected override void Awake() => inst = this;

    protected override void Start()
    {
        previousPosition = Transform.Position;
        if (!generated) GenerateGrid();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    // Rows keep coming while the field sinks, whether or not the countdown has ended.
    protected override void Update()
    {
        if (previousPosition.Y - Transform.Position.Y < RowEvery) return;
        AddRow();
        previousPosition = Transform.Position;
    }

    /// <summary>Every tile of the field, lowest row first.</summary>
    public IEnumerable<Tile> Tiles()
    {
        for (int r = 0; r < grid.GetLength(0); r++)
            for (int c = 0; c < grid.GetLength(1); c++)
                if (grid[r, c] is { } tile) yield return tile;
    }

    public Vector2 CellPosition(int row, int column) => new(startX + tileSpacing * column, startY + tileSpacingY * row);

    public void GenerateGrid()
    {
        generated = true;
        startX = tileSpacing * (1 - numColumns) / 2f;
        startY = tileSpacingY * (1 - numRows) / 2f;
        grid = new Tile?[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                CreateTile(c, r, r <= 3 ? random.Range(0, 5) : -1);
    }

    public void ResetGrid()
    {
        numRows = FirstRows;
        previousPosition = Transform.Position;
        GenerateGrid();
    }

    public void ClearGrid()
    {
        foreach (Tile tile in Tiles().ToList()) tile.SceneObject.Destroy();
        grid = new Tile?[grid.GetLength(0), grid.GetLength(1)];
        foreach (SceneObject child in SceneObject.Children.ToList()) child.Destroy();
    }

    public void AddRow()
    {
        numRows++;
        var bigger = new Tile?[numRows, numColumns];
        Tile?[,] old = grid;
        grid = bigger;
        for (int c = 0; c < numColumns; c++) CreateTile(c, numRows - 1, -1);
        for (int r = 0; r < old.GetLength(0); r++)
            for (int c = 0; c < old.GetLength(1); c++)
            {
                if (old[r, c] is not { } tile) continue;
                grid[r, c] = tile;
                Place(tile, r, c);
            }
    }

    /// <summary>A tile of the given picture (-1: any picture of the game) at its cell.</summary>
    public Tile CreateTile(int column, int row, int pictureIndex)
    {
        if (tileTemplate is null) throw new InvalidOperationException("the field has no tile template");
        SceneObject made = tileTemplate();
        made.SetParent(SceneObject, false);
        made.SetActive(true);
        Tile tile = made.GetComponent<Tile>() ?? throw new InvalidOperationException("the tile template has no Tile");
        Place(tile, row, column);
        Controller.Icon[] icons = Controller.inst?._Icons ?? [];
        if (icons.Length > 0)
        {
            if (pictureIndex == -1) pictureIndex = random.Range(0, icons.Length);
            Controller.Icon icon = icons[Math.Clamp(pictureIndex, 0, icons.Length - 1)];
            tile.Setup(icon.img, icon.index);
        }
        grid[row, column] = tile;
        return tile;
    }

    /// <summary>Removes the matched tiles and lets each column close up toward the top.</summary>
    public void RemoveAndShiftTiles()
    {
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        for (int r = rows - 1; r >= 0; r--)
            for (int c = 0; c < columns; c++)
            {
                if (grid[r, c] is not { } tile) continue;
                if (tile.isMatched)
                {
                    tile.SceneObject.Destroy();
                    grid[r, c] = null;
                    continue;
                }
                if (r == rows - 1) continue;
                int empty = 0;
                for (int above = r + 1; above < rows && grid[above, c] is null; above++) empty++;
                if (empty == 0) continue;
                grid[r, c] = null;
                grid[r + empty, c] = tile;
                Place(tile, r + empty, c);
            }
    }

    public void UpdateGrid()
    {
        for (int r = 0; r < grid.GetLength(0); r++)
            for (int c = 0; c < grid.GetLength(1); c++)
                if (grid[r, c] is { } tile) Place(tile, r, c);
    }

    public void ShiftCells()
    {
        RemoveAndShiftTiles();
        UpdateGrid();
    }

    private void Place(Tile tile, int row, int column)
    {
        Vector2 at = CellPosition(row, column);
        tile.SetPosition(at.X, at.Y);
    }
}
