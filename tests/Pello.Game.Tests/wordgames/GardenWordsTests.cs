namespace Pello.Game.Tests.WordGames;

public class GardenWordsTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 2)]
    [InlineData(9, 0)]
    public void The_backfill_never_raises_the_count_past_nine(int current, int expected)
    {
        Assert.Equal(expected, GardenWords.BackfillIncrement(new[] { "CAT", "ROSY", "OWL", "TREE" }, current));
    }

    [Fact]
    public void A_found_word_counts_in_any_case_with_the_content_spelling()
    {
        Assert.True(GardenWords.Counts("Rosey"));
        Assert.False(GardenWords.Counts("rosy"));
    }
}
