/*
 * Checks the calculations behind the word-search grid without opening a screen: GridSelection
 * snaps drags and tracks the finger, GridLayout sizes cells and highlight capsules,
 * HighlightPalette hands out colours and WordListRows spreads words over rows. Cells are given as
 * row, then column, from 0. The colour tests open a ProfileScope, because opacity and level come
 * from the current profile and the fault is read from its log. The palette and the selection keep
 * state between calls, so the order of steps in their tests matters.
 */
using System.Numerics;
using Pello.Game.Tests.Profile;
using Pello.Platform.Rendering;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

public class GridTests
{
    /// <summary>
    /// Each row gives the start, the cell under the finger, the number of columns and the expected
    /// end. From (2,2) to (3,7) is 1 down and 5 across, more than twice, so the row is kept. From
    /// (0,6) to (2,7) is exactly twice, so it is still a diagonal; two steps would reach column 8,
    /// and only one fits.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, 7, 12, 2, 7)] // leans more than twice along the row
    [InlineData(2, 2, 5, 4, 12, 5, 5)] // close enough to the diagonal
    [InlineData(0, 6, 2, 7, 8, 1, 7)]  // the diagonal would leave 8 columns: shortened
    [InlineData(3, 3, 3, 0, 8, 3, 0)]
    [InlineData(4, 1, 0, 5, 12, 0, 5)]
    [InlineData(5, 1, 3, 0, 8, 4, 0)]  // up-left diagonal, clamped at column 0
    [InlineData(5, 1, 2, 0, 8, 2, 1)]  // more than twice up: the column
    [InlineData(5, 5, 0, 6, 12, 0, 5)] // more than twice up: the column
    public void A_drag_snaps_to_a_straight_line_inside_the_board(int sr, int sc, int hr, int hc, int cols, int er, int ec)
    {
        Assert.Equal(new Cell(er, ec), GridSelection.SnapEnd(new Cell(sr, sc), new Cell(hr, hc), cols));
    }

    [Fact]
    public void One_finger_owns_the_selection_and_a_second_one_is_ignored()
    {
        var sel = new GridSelection(cols: 5);
        // A press is refused on an inactive board or outside the grid, and neither refusal may
        // claim the selection, or the valid press after them would fail.
        Assert.False(sel.PointerDown(0, new Cell(0, 0), boardActive: false));
        Assert.False(sel.PointerDown(0, null, boardActive: true));
        Assert.True(sel.PointerDown(0, new Cell(0, 0), boardActive: true));
        Assert.False(sel.PointerDown(1, new Cell(4, 4), boardActive: true));
        Assert.False(sel.Drag(1, new Cell(4, 4), boardActive: true));
        Assert.True(sel.Drag(0, new Cell(0, 2), boardActive: true));
        Assert.False(sel.Drag(0, null, boardActive: true)); // off the grid: the last end stays
        // A release by another finger returns nothing, reports owned as false and leaves the
        // selection alone, so finger 0 can still finish its line below.
        Assert.Null(sel.PointerUp(1, out bool owned));
        Assert.False(owned);
        Assert.Equal((new Cell(0, 0), new Cell(0, 2)), sel.PointerUp(0, out owned));
        Assert.True(owned);
        Assert.Equal(GridSelection.NoPointer, sel.PointerId);
        Assert.Equal("CAT", GridSelection.GetWord(Boards.Farm(), new Cell(0, 0), new Cell(0, 2)));
        // Reads the line from right to left. NOON is a palindrome, so this proves that a leftward
        // line is read but not in which direction.
        Assert.Equal("NOON", GridSelection.GetWord(Boards.Farm(), new Cell(4, 3), new Cell(4, 0)));
    }

    [Fact]
    public void Cells_are_as_large_as_the_container_allows_and_the_capsule_covers_the_line()
    {
        var layout = new GridLayout(rows: 15, cols: 12, new Vector2(600, 900), maxCellSize: 80, highlightExtraSize: 16);
        // The smallest of 600 / 12 = 50, 900 / 15 = 60 and the maximum of 80. Scale is then 50 /
        // 80 = 0.625, and the extra size 16 * 0.625 = 10.
        Assert.Equal(50f, layout.CellSize);
        Assert.Equal(0.625f, layout.Scale);
        Assert.Equal(10f, layout.ExtraSize);
        // Fifteen rows of 50 take 750 of the 900, and half of the remaining 150 goes above the
        // grid. The twelve columns fill the width, so x is 0.
        Assert.Equal(new Vector2(0, 75), layout.Origin);
        Assert.Equal(new Cell(0, 0), layout.HitTest(new Vector2(1, 76)));
        // The grid ends at x 600 and y 75 + 750 = 825, so this point lies just inside the last
        // cell, while y 70 below is still above the first row.
        Assert.Equal(new Cell(14, 11), layout.HitTest(new Vector2(599, 824)));
        Assert.Null(layout.HitTest(new Vector2(300, 70)));

        HighlightPlacement across = layout.Capsule(new Cell(2, 2), new Cell(2, 7));
        Assert.Equal(5 * 50 + 50 + 10, across.Length); // d + s + e
        Assert.Equal(60f, across.Thickness);             // s + e
        Assert.Equal(0f, across.AngleDegrees);
        Assert.Equal((layout.CellCentre(new Cell(2, 2)) + layout.CellCentre(new Cell(2, 7))) / 2, across.Centre);
        // Width and scale of the sprite may be split in any way, as long as their product gives
        // the capsule's length.
        Assert.Equal(across.Length, across.SpriteWidth(40) * across.SpriteScale(40), 3);

        // y grows downward, so a line to the lower right has a positive angle and a line straight
        // up is -90.
        Assert.Equal(45f, layout.Capsule(new Cell(0, 0), new Cell(3, 3)).AngleDegrees, 3);
        Assert.Equal(-90f, layout.Capsule(new Cell(5, 0), new Cell(1, 0)).AngleDegrees, 3);
        // Start and end coincide, so the distance is 0 and the length is 50 + 10, the same as the
        // thickness. The angle must come out as 0.
        HighlightPlacement one = layout.Capsule(new Cell(1, 1), new Cell(1, 1));
        Assert.Equal((0f, 60f), (one.AngleDegrees, one.Length));
    }

    private static readonly Color[] Warm = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
    private static readonly Color[] Cool = [new(0, 1, 1), new(1, 0, 1)];

    [Fact]
    public void Found_words_take_successive_colours_at_the_players_opacity_and_a_letter_hint_does_not_move_on()
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile()._WordSearchOpacity = 0.3f;
        var palette = new HighlightPalette([Warm, Cool]);

        Color first = palette.Selection();
        Assert.Equal(new Color(1, 0, 0, 1), first); // the moving selection is opaque
        Assert.Equal(new Color(1, 0, 0, 0.3f), palette.Found(first));
        // A hint shows the current colour, green, without using it up, so the next selection is
        // green again.
        Assert.Equal(new Color(0, 1, 0, 0.3f), palette.Assign(HighlightPalette.FoundOpacity, hint: true));
        Color second = palette.Selection();
        Assert.Equal(new Color(0, 1, 0, 1), second);
        palette.Found(second);
        palette.Found(palette.Selection());
        Assert.Equal(0, palette.colIndex); // wrapped after the third colour

        GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, 1); // the word-connect level picks the palette
        // Level 1 picks the second palette. The colour index had wrapped to 0, so its first
        // colour, cyan, comes out.
        Assert.Equal(new Color(0, 1, 1, 1), palette.Selection());
    }

    [Fact]
    public void Without_palettes_highlights_are_opaque_white_and_the_fault_is_logged()
    {
        using var scope = new ProfileScope();
        // The fallback ignores the requested 0.5 and stays opaque; an empty palette list is logged
        // and does not throw.
        Assert.Equal(Color.White, new HighlightPalette([]).Assign(0.5f, hint: false));
        Assert.Contains("[CharacterGrid] Highlight Colors is empty.", scope.Logs.Lines);
    }

    [Fact]
    public void The_word_list_fills_its_rows_toward_an_equal_width()
    {
        // The total of 400 over two rows gives a target of 200, which the first two words reach
        // exactly.
        Assert.Equal([0, 0, 1, 1], WordListRows.Assign([100, 100, 100, 100], spacing: 0, rows: 2));
        Assert.Equal([0, 0, 0, 1], WordListRows.Assign([100, 100, 100, 100], spacing: 10, rows: 2)); // 210 falls short of 215
        // The first word's 300 is already past the target of 450 / 2 = 225, so the rest go to the
        // second row.
        Assert.Equal([0, 1, 1, 1], WordListRows.Assign([300, 50, 50, 50], spacing: 0, rows: 2));
        Assert.Equal([0, 0, 0], WordListRows.Assign([10, 10, 10], spacing: 0, rows: 1));
        // Two rows of 40 with one gap of 10 between them, plus 3 and 3: there is one gap fewer
        // than there are rows.
        Assert.Equal(2 * 40 + 10 + 6, WordListRows.Height(40, 10, 2, 3, 3));
    }
}
