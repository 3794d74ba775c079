/*
 * Checks how `PhraseLayout.Build` turns a phrase into rows of letter cells and gaps, and how the
 * phrase length sets the tile size and the row capacity. The `Rows` helper flattens the cells into
 * strings so that line breaks can be compared at a glance.
 */
namespace Pello.Game.Tests.WordGames.DailyPhrase;

public class PhraseLayoutTests
{
    /// <summary>
    /// Rows are 10 taller than their tiles in each case. Sizes are compared to two decimals, so
    /// 109.666 stands for a repeating fraction.
    /// </summary>
    [Theory]
    [InlineData(30, 75f, 85f, 12, 11)]
    [InlineData(44, 75f, 85f, 12, 11)]
    [InlineData(15, 95f, 105f, 10, 10)]
    [InlineData(4, 109.666f, 119.666f, 8, 9)]
    public void Tiles_shrink_and_rows_widen_with_the_phrase_length(int length, float tile, float row, int perRow, int winPerRow)
    {
        var layout = PhraseLayout.Build(new string('a', length));

        Assert.Equal(tile, layout.TileSide, 2);
        Assert.Equal(row, layout.RowHeight, 2);
        Assert.Equal((perRow, winPerRow), (layout.LettersPerRow, layout.WinLettersPerRow));
    }

    /// <summary>
    /// BITE_THE takes 8 of 10 places and adding a gap and BULLET would need 15, so the word moves
    /// down whole. The gap at a row break is dropped. Tile indexes count letters only and run on
    /// across rows: 4 + 3 + 6 + 5 = 18.
    /// </summary>
    [Fact]
    public void Words_stay_whole_on_rows_and_two_rows_sit_closer()
    {
        // 21 characters: 10 letters a row.
        var layout = PhraseLayout.Build("Bite the bullet today");

        Assert.Equal(["BITE_THE", "BULLET", "TODAY"], Rows(layout.Rows));
        Assert.Equal(0f, layout.Spacing);
        Assert.Equal(PhraseLayout.TwoRowSpacing, PhraseLayout.Build("Break the ice now").Spacing);
        Assert.Equal(["BREAK_THE", "ICE_NOW"], Rows(PhraseLayout.Build("Break the ice now").Rows));
        Assert.Equal(Enumerable.Range(0, 18), layout.Rows.SelectMany(r => r).Where(c => !c.IsGap).Select(c => c.TileIndex));
    }

    /// <summary>
    /// In the lesson, IS_BEST needs 7 of 8 places and fits, while IS_NICE_NOW would need 11 and
    /// breaks before NOW.
    /// </summary>
    [Fact]
    public void The_lesson_phrase_has_a_row_of_four_then_rows_of_eight()
    {
        Assert.Equal(["HOME", "IS_BEST"], Rows(PhraseLayout.Build("Home is best", lesson: true).Rows));
        Assert.Equal(["HOME_IS", "BEST"], Rows(PhraseLayout.Build("Home is best").Rows));
        Assert.Equal(["HOME", "IS_NICE", "NOW"], Rows(PhraseLayout.Build("Home is nice now", lesson: true).Rows));
    }

    /// <summary>
    /// A run counts once however long it is, and a leading run counts too, but a trailing one does
    /// not. The second phrase therefore has 3 spaces.
    /// </summary>
    [Theory]
    [InlineData("It's a dog", 2, "IT'SADOG")]
    [InlineData(" lead  and   trail ", 3, "LEADANDTRAIL")]
    public void White_space_runs_before_a_word_are_the_spaces(string phrase, int spaces, string letters)
    {
        var layout = PhraseLayout.Build(phrase);

        Assert.Equal((spaces, letters), (layout.Spaces, layout.Letters));
    }

    /// <summary>
    /// Here an underscore marks a gap between words, whereas in `PhraseScope.Shown` it marks a
    /// letter still hidden.
    /// </summary>
    private static string[] Rows(IReadOnlyList<IReadOnlyList<PhraseCell>> rows) =>
        rows.Select(r => new string(r.Select(c => c.IsGap ? '_' : c.Letter).ToArray())).ToArray();
}
