/*
 * Checks the paging, search and ordering rules of the dictionary through `DictionaryPages`, whose
 * methods take the whole state as arguments.
 */
namespace Pello.Game.Tests.WordGames.Dictionary;

public class DictionaryPagesTests
{
    /// <summary>
    /// The start is the index of the first word on the page, not a page number. Twelve words make
    /// exactly two pages, with no empty third one.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "1 / 2", true, false)]
    [InlineData(7, 6, "2 / 2", false, true)]
    [InlineData(12, 6, "2 / 2", false, true)]
    [InlineData(6, 0, "1 / 1", false, false)]
    [InlineData(13, 12, "3 / 3", false, true)]
    public void PagesOfSix_LabelAndButtons(int count, int start, string label, bool next, bool previous)
    {
        Assert.Equal(label, DictionaryPages.PageLabel(start, count));
        Assert.Equal(next, DictionaryPages.HasNext(start, count));
        Assert.Equal(previous, DictionaryPages.HasPrevious(start, count));
    }

    [Fact]
    public void Search_KeepsWordsStartingWithIt_InAnyCase()
    {
        // SCAN contains "ca" but does not start with it, so it is left out.
        Assert.Equal(["CAR", "CAT"], DictionaryPages.Words(["CAT", "SCAN", "CAR"], Enums.DictionaryOrder.Alphabetical, "ca"));
    }

    [Fact]
    public void RecentOrder_ListsTheLastFoundFirst_AndNextStopsOnTheLastPage()
    {
        Assert.Equal(["TEA", "ATE", "EAT"], DictionaryPages.Words(["EAT", "ATE", "TEA"], Enums.DictionaryOrder.Recent, null));
        Assert.Equal(6, DictionaryPages.NextStart(0, 7, 6));
        // Moving on from 6 by the one word shown there gives 7, which equals the count, so the
        // start stays where it is.
        Assert.Equal(6, DictionaryPages.NextStart(6, 7, 1));
    }
}
