/*
 * Checks how SpeechPager cuts a text into pages: Start sets the first Page, and Next moves on for
 * as long as HasMore is true.
 */
namespace Pello.Game.Tests.World;

public class SpeechPagerTests
{
    [Fact]
    public void A_long_text_pages_before_spaces_and_loses_nothing()
    {
        string text = string.Join(" ", Enumerable.Range(0, 75).Select(i => "word" + (i % 10)));
        // Guards the page count below: 75 words of 5 characters and 74 spaces make 449, too long
        // for two pages of 200.
        Assert.InRange(text.Length, 440, 460);
        var pager = new SpeechPager();
        var pages = new List<string>();

        pager.Start(text);
        pages.Add(pager.Page);
        while (pager.HasMore)
        {
            pager.Next();
            pages.Add(pager.Page);
        }
        // One step past the end must leave the last page in place.
        pager.Next();

        Assert.Equal(3, pages.Count);
        Assert.All(pages, p => Assert.InRange(p.Length, 1, 200));
        // A cut falls before the space, so the space opens the next page and plain joining
        // restores the text.
        Assert.All(pages.Skip(1), p => Assert.StartsWith(" ", p));
        Assert.Equal(text, string.Concat(pages));
        Assert.Equal(pages[^1], pager.Page);
    }

    /// <summary>
    /// With a limit of 5, "abc defghij" offers "abc d" and is cut at index 3. A space at index 0
    /// does not count, since cutting there would leave an empty page.
    /// </summary>
    [Theory]
    [InlineData(" abcdefghij", 5, " abcd")] // the only space is the page's first character: not shortened
    [InlineData("abc defghij", 5, "abc")]
    [InlineData("abcdefghij", 5, "abcde")]
    [InlineData("abc", 5, "abc")]
    public void The_first_page_is_cut_at_its_last_inner_space(string text, int limit, string first)
    {
        var pager = new SpeechPager { charLimit = limit };
        pager.Start(text);
        Assert.Equal(first, pager.Page);
    }
}
