/*
 * Checks how ProfanityFilter undoes disguised spellings and matches whole words, and compares its
 * list with the block list of the content tools. The tests go from fixed examples, through the
 * make-up of the list, to a comparison with a plain regular-expression search on random input.
 * They read the filter's own private list, so they follow it when it changes.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Pello.ContentTools;
using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character;

public sealed class ProfanityFilterTests
{
    /// <summary>
    /// The field is found by name; if it is renamed, GetField returns null and the tests that use
    /// Words fail.
    /// </summary>
    private static readonly string[] Words = (string[])typeof(ProfanityFilter)
        .GetField("profaneWords", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    /// <summary>
    /// Null and blank input count as flagged, so a caller gets the same answer for an empty text as
    /// for a listed word.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", true)]
    [InlineData("\t\n", true)]
    [InlineData("poop", true)]
    [InlineData("PoOp", true)]
    [InlineData("p00p", true)] // 0 for o
    [InlineData("sh!t", true)] // ! for i
    [InlineData("5h1t", true)] // 5 for s, 1 for i
    [InlineData("b3ll3nd", false)] // spelled out it is not listed
    [InlineData("@rse", true)] // at sign for a
    [InlineData("4rse", true)]
    [InlineData("$lut", true)]
    [InlineData("7wat", true)] // 7 for t
    [InlineData("p o o p", true)] // separators collapse
    [InlineData("p.o.o.p", true)]
    [InlineData("p-o_o p", true)]
    [InlineData("poopy", false)] // inside a longer run of letters
    [InlineData("poop42", false)] // 4 reads as a, 2 stays a digit: both join the run
    [InlineData("xpoop", false)]
    [InlineData("poop#fox", true)] // '#' bounds the word
    [InlineData("fox,poop", true)]
    [InlineData("poop cake", false)] // spaces go first, so two typed words form one run
    [InlineData("Bassist", false)]
    [InlineData("scunthorpe", false)]
    [InlineData("HappyFox42", false)]
    [InlineData("Sweet Moon", false)]
    public void Disguises_are_undone_and_a_word_counts_only_standing_alone(string? input, bool flagged) =>
        Assert.Equal(flagged, ProfanityFilter.ContainsProfanity(input));

    [Fact]
    public void Normalising_lower_cases_replaces_and_removes_separators()
    {
        // Traced: T3st gives "test", 1s gives "is", @ gives "a" and m3$$ gives "mess", while the
        // space, underscore, hyphen and full stop vanish.
        Assert.Equal("testisamess", ProfanityFilter.NormalizeInput("T3st 1s_@-m3$$."));
        // The digits 2, 6, 8 and 9 stand for no letter and stay.
        Assert.Equal("ioa2689", ProfanityFilter.NormalizeInput("!0@2689"));
    }

    [Fact]
    public void The_list_has_its_shape_and_its_disguised_entries_never_match()
    {
        // Any change to the list has to be matched in these counts. The lengths add up to 156, and
        // so do 138 plain entries, 13 with digits and 5 with signs.
        Assert.Equal(156, Words.Length);
        Assert.Equal(Words.Length, Words.Distinct().Count());
        var byLength = Words.GroupBy(w => w.Length).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [2] = 1, [3] = 17, [4] = 48, [5] = 33, [6] = 22, [7] = 20, [8] = 10, [9] = 2, [10] = 2, [12] = 1 }, byLength);
        Assert.Equal(138, Words.Count(w => w.All(char.IsAsciiLetterLower)));
        Assert.Equal(13, Words.Count(w => w.Any(char.IsAsciiDigit)));
        Assert.Equal(5, Words.Count(w => w.Any(c => c is '@' or '$' or '!')));
        foreach (string word in Words)
        {
            bool plain = word.All(char.IsAsciiLetterLower);
            // Input is normalised before matching, so an entry that itself contains a disguise
            // differs from its normalised form, and the right-hand side is false for it.
            Assert.Equal(plain, ProfanityFilter.ContainsProfanity(word) && ProfanityFilter.NormalizeInput(word) == word);
            // Spelled out, every entry is caught.
            Assert.True(ProfanityFilter.ContainsProfanity(ProfanityFilter.NormalizeInput(word)), word);
        }
    }

    [Fact]
    public void Every_entry_the_word_games_could_show_is_on_their_block_list_too()
    {
        // The block list is found from the folder that holds the asset root.
        string file = Path.Combine(Path.GetDirectoryName(AssetRoot.Locate(quiet: true)!)!, "tools", "Pello.ContentTools", "blocklist.txt");
        var blockList = BlockList.Load(file);

        // Entries are compared in normalised form, and those shorter than three characters are
        // left out.
        var missing = Words.Select(ProfanityFilter.NormalizeInput).Where(w => w.Length >= 3 && !blockList.IsBlocked(w)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Matching_agrees_with_a_whole_word_search_for_every_entry()
    {
        // The plain definition: each entry, taken literally, between word boundaries of the normalised text.
        bool Reference(string input)
        {
            if (string.IsNullOrWhiteSpace(input)) return true;
            string n = ProfanityFilter.NormalizeInput(input);
            // Letters, decimal digits and the underscore continue a word, and anything else or the
            // end of the text bounds it. Escape keeps signs such as $ in an entry literal.
            return Words.Any(w => Regex.IsMatch(n, @"(?<![\p{L}\p{Nd}_])" + Regex.Escape(w) + @"(?![\p{L}\p{Nd}_])", RegexOptions.IgnoreCase));
        }
        // A fixed seed gives the same inputs on each run, so a failure can be repeated.
        var random = new GameRandom(23);
        // Listed words are mixed with harmless text, separators, disguise characters and accented
        // letters, so that joins and boundaries both occur.
        string[] pieces = [.. Words.Take(40), "fox", "x", "2", "9", " ", ".", "-", "_", "#", ",", "!", "0", "é", "Ü"];
        for (int i = 0; i < 3000; i++)
        {
            // The upper bound is exclusive, as the index into pieces shows, so one to four pieces
            // are joined.
            string input = string.Concat(Enumerable.Range(0, random.Range(1, 5)).Select(_ => pieces[random.Range(0, pieces.Length)]));
            Assert.True(Reference(input) == ProfanityFilter.ContainsProfanity(input), input);
        }
    }
}
