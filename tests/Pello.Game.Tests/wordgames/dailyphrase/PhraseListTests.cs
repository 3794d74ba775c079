/*
 * Checks the list of solved phrases: its order, its search, its pages of six and its empty states.
 * The number of solved phrases is the level counter, so `Open` starts a scope at that counter and
 * lists the first lines of the table. Search text, order and page act together on one
 * `PhraseList`, and several tests change one of them to show that the others hold. The chosen
 * order lives in the player profile, not just in the list.
 */
namespace Pello.Game.Tests.WordGames.DailyPhrase;

public class PhraseListTests
{
    private static readonly string Table = PhraseScope.TableOf(
        "Home is best", "Break the ice", "Piece of cake", "Hit the sack", "Cake walk", "Call it a day", "Under the weather", "Not solved yet");

    /// <summary>
    /// The order is stored in the profile before the list opens, because opening takes the order
    /// from there. The caller owns the returned scope and has to dispose of it.
    /// </summary>
    private static (PhraseScope Scope, PhraseList List) Open(int solved, Enums.PhrasesOrder order = Enums.PhrasesOrder.Unlocked)
    {
        var scope = new PhraseScope(Table, solved);
        scope.Profile._PhrasesOrder = order;
        var list = new PhraseList(Table);
        list.Open();
        return (scope, list);
    }

    /// <summary>
    /// Seven solved phrases give a page of six and a page of one. The eighth phrase, "Not solved
    /// yet", must not appear. `Next` returns false on the last page.
    /// </summary>
    [Fact]
    public void Opening_reports_the_phrase_mode_and_lists_the_solved_phrases_six_a_page()
    {
        var (scope, list) = Open(7);
        using var _ = scope;

        Assert.Equal("daily_phrase", Assert.Single(scope.Events("dictionary_opened")).Parameters["type"]);
        Assert.Equal((PhraseListState.Rows, 7, "1 / 2", true, false), (list.State, list.Count, list.PageLabel, list.ShowsNext, list.ShowsPrevious));
        Assert.Equal("Home is best", list.Rows[0].Phrase);

        Assert.True(list.Next());
        Assert.Equal(("2 / 2", "Under the weather", false, true), (list.PageLabel, list.Rows.Single().Phrase, list.ShowsNext, list.ShowsPrevious));
        Assert.False(list.Next());
        Assert.True(list.Previous());
        Assert.Equal("1 / 2", list.PageLabel);
    }

    [Fact]
    public void Recent_lists_the_latest_first_and_the_choice_is_kept()
    {
        var (scope, list) = Open(3, Enums.PhrasesOrder.Recent);
        using var _ = scope;
        Assert.Equal(["Piece of cake", "Break the ice", "Home is best"], list.Rows.Select(r => r.Phrase));

        list.SetOrder(Enums.PhrasesOrder.Unlocked);
        Assert.Equal("Home is best", list.Rows[0].Phrase);
        Assert.Equal(Enums.PhrasesOrder.Unlocked, scope.Profile._PhrasesOrder);
    }

    [Fact]
    public void The_search_keeps_phrases_containing_the_text_and_paging_keeps_it()
    {
        var (scope, list) = Open(7);
        using var _ = scope;

        list.SearchText = "CAKE";
        list.Search();
        // The match ignores case and may fall anywhere in the phrase, unlike the dictionary
        // search, which matches the start of a word.
        Assert.Equal(["Piece of cake", "Cake walk"], list.Rows.Select(r => r.Phrase));
        Assert.False(list.Next());

        list.SearchText = "the";
        list.Search();
        // "the" is found in "Break the ice", "Hit the sack" and "Under the weather". The last
        // holds it twice but is listed once.
        Assert.Equal(3, list.Count);
        list.SetOrder(Enums.PhrasesOrder.Recent);
        Assert.Equal("Under the weather", list.Rows[0].Phrase);

        // A search without matches gives `NoMatch`, which is distinct from the `Empty` state of a
        // player who has solved nothing. Clearing brings back the 7 solved phrases.
        list.SearchText = "zebra";
        list.Search();
        Assert.Equal((PhraseListState.NoMatch, ""), (list.State, list.PageLabel));
        list.Clear();
        Assert.Equal(7, list.Count);
    }

    [Fact]
    public void Paging_a_filtered_list_stays_filtered()
    {
        // Red and Blue phrases alternate, so a page taken from the unfiltered list would mix them.
        // The 10 Red ones split into pages of 6 and 4.
        var table = PhraseScope.TableOf(Enumerable.Range(0, 20).Select(i => (i % 2 == 0 ? "Red " : "Blue ") + (char)('a' + i)).ToArray());
        using var scope = new PhraseScope(table, 20);
        var list = new PhraseList(table);
        list.Open();
        list.SearchText = "red";
        list.Search();

        Assert.True(list.Next());
        Assert.All(list.Rows, r => Assert.StartsWith("Red", r.Phrase));
        Assert.Equal(("2 / 2", 4), (list.PageLabel, list.Rows.Count));
        Assert.True(list.Previous());
        Assert.Equal((10, 6), (list.Count, list.Rows.Count));
    }

    [Fact]
    public void Nothing_solved_shows_the_empty_panel_and_a_row_shows_its_definition()
    {
        var (scope, list) = Open(0);
        using var _ = scope;

        Assert.Equal((PhraseListState.Empty, "", false), (list.State, list.PageLabel, list.ShowsNext));
        var row = new CSVReader.DailyPhraseData { Phrase = "Cake walk", Definition = "an easy task" };
        // The translation function is replaced by one that puts the key in brackets, so the text
        // shows which keys were looked up and where they land.
        Assert.Equal("[daily_phrase_phrase]:\nCake walk\n\n[dictionary_definition]:\nan easy task", PhraseList.DefinitionText(row, k => "[" + k + "]"));
    }
}
