using System.Numerics;
using Pello.BonusGames.TileMatch;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Minigames.TileMatch;

/// <summary>The field: a new grid, rows added as it sinks, gaps closing toward the top, and where tiles are placed.</summary>
public sealed class TileFieldTests : IDisposable
{
    private readonly TileMatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_new_field_has_49_tiles_centred_on_the_mover_with_its_four_lowest_rows_from_the_first_five_pictures()
    {
        TileManager field = _rig.Field;
        Assert.Equal(49, field.Tiles().Count());
        Assert.Equal(-5.49f, field.startX, 4);
        Assert.Equal(-6f, field.startY, 4);
        for (int r = 0; r < 7; r++)
            for (int c = 0; c < 7; c++)
            {
                Tile tile = field.grid[r, c]!;
                Assert.Equal(field.CellPosition(r, c), tile.Transform.LocalPosition2D);
                // Lower rows draw in front of the ones above them.
                Assert.Equal(-tile.row, tile.spriteRenderer!.SortingOrder);
                if (r <= 3) Assert.InRange(tile._MainIcon.index, 0, 4);
            }
        Assert.Contains(Enumerable.Range(4, 3).SelectMany(r => Enumerable.Range(0, 7).Select(c => field.grid[r, c]!._MainIcon.index)), k => k >= 5);
        // The centre cell rounds to (0, 0), the default of a tile not placed yet; it is placed like any other.
        Assert.Equal((0, 0), (field.grid[3, 3]!.column, field.grid[3, 3]!.row));
        Assert.Equal(Vector2.Zero, field.grid[3, 3]!.Transform.LocalPosition2D, new Near());
        Assert.Equal(new Vector3(0f, 7.68f, 0f), _rig.Game._Mover!.Transform.Position);
    }

    [Fact]
    public void A_row_is_added_after_each_1_68_of_sinking_two_above_the_old_top_even_before_the_countdown_ends()
    {
        TileManager field = _rig.Field;
        SceneObject mover = _rig.Game._Mover!;
        float TopY() => field.Tiles().Max(t => t.Transform.Position.Y);
        float top = TopY();
        Tile oldTop = field.grid[6, 0]!;

        mover.Transform.Position -= new Vector3(0f, 1.6f, 0f);
        _rig.Host.Step();
        Assert.Equal(49, field.Tiles().Count());
        mover.Transform.Position -= new Vector3(0f, 0.09f, 0f);
        _rig.Host.Step();
        Assert.False(_rig.Game.started);
        Assert.Equal((8, 56), (field.numRows, field.Tiles().Count()));
        Assert.Same(oldTop, field.grid[6, 0]);
        Assert.Equal(oldTop.Transform.LocalPosition.Y + 2f, field.grid[7, 0]!.Transform.LocalPosition.Y, 4);
        Assert.Equal(top - 1.69f + 2f, TopY(), 3); // 2 up, 1.69 down: the top climbs about 0.32 a row

        mover.Transform.Position -= new Vector3(0f, 1.69f, 0f);
        _rig.Host.Step();
        Assert.Equal(63, field.Tiles().Count());
        Assert.Equal(top - 3.38f + 4f, TopY(), 3);
    }

    public static TheoryData<(int Row, int Column)[], string> Shifts => new()
    {
        // A gap in the middle of a column: the tiles below it move up by one, those above stay.
        { [(3, 2)], "2:0>1 1>2 2>3 4=4 5=5 6=6" },
        // The column's top tile: every lower tile moves up by one.
        { [(6, 0)], "0:0>1 1>2 2>3 3>4 4>5 5>6" },
        // Two gaps in one column and a third in another.
        { [(1, 4), (4, 4), (0, 6)], "4:0>2 2>3 3>4 5=5 6=6" },
        // Three in the top row: the columns under them move up, the rest of the top row never moves.
        { [(6, 1), (6, 3), (6, 5)], "3:0>1 5>6" },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void After_a_match_each_column_closes_its_gaps_upward_and_the_top_row_never_moves((int Row, int Column)[] matched, string expected)
    {
        TileManager field = _rig.Field;
        Tile?[,] before = (Tile?[,])field.grid.Clone();
        Dictionary<Tile, Vector2> placed = field.Tiles().ToDictionary(t => t, t => t.Transform.LocalPosition2D);
        foreach ((int r, int c) in matched) before[r, c]!.isMatched = true;
        field.RemoveAndShiftTiles();
        field.UpdateGrid();
        _rig.Host.StepSeconds(0.3f);

        string[] parts = expected.Split(':');
        int column = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        foreach (string move in parts[1].Split(' '))
        {
            bool moves = move.Contains('>');
            string[] rows = move.Split(moves ? '>' : '=');
            int from = int.Parse(rows[0], System.Globalization.CultureInfo.InvariantCulture), to = int.Parse(rows[1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Same(before[from, column], field.grid[to, column]);
            Assert.Equal(field.CellPosition(to, column), field.grid[to, column]!.Transform.LocalPosition2D, new Near());
        }
        // Packed against the top: the empty cells are at the bottom of each column.
        for (int c = 0; c < 7; c++)
        {
            int filled = Enumerable.Range(0, 7).Count(r => field.grid[r, c] is not null);
            Assert.All(Enumerable.Range(7 - filled, filled), r => Assert.NotNull(field.grid[r, c]));
        }
        for (int c = 0; c < 7; c++)
            if (before[6, c] is { isMatched: false } top) Assert.Equal(placed[top], top.Transform.LocalPosition2D);
        Assert.Equal(49 - matched.Length, field.Tiles().Count());
        Assert.All(matched, m => Assert.True(before[m.Row, m.Column]!.IsDestroyed || before[m.Row, m.Column]!.SceneObject.IsDestroyed));
    }

    [Theory]
    [InlineData(2.5f, -1.5f, 2, -2)]
    [InlineData(3.5f, 0.5f, 4, 0)]
    [InlineData(-0.5f, -2.5f, 0, -2)]
    [InlineData(-5.49f, 5.51f, -5, 6)]
    public void SetPosition_rounds_halves_to_even_and_skips_an_unchanged_cell(float x, float y, int column, int row)
    {
        Tile tile = _rig.Field.grid[0, 0]!;
        tile.SetPosition(x, y);
        _rig.Host.StepSeconds(0.3f);
        Assert.Equal((column, row, column, row), (tile.column, tile.row, tile.prevCol, tile.prevRow));
        Assert.Equal(new Vector2(x, y), tile.Transform.LocalPosition2D, new Near());
        Assert.Equal(-row, tile.spriteRenderer!.SortingOrder);

        // A position in the same rounded cell leaves the tile where it is.
        tile.SetPosition((x + column) / 2f, (y + row) / 2f);
        _rig.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(x, y), tile.Transform.LocalPosition2D, new Near());
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
