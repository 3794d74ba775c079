/*
 * Covers the player's name from three sides: the rule in UserFunctions.GetValid, the random names
 * offered by RandomNameGenerator, and the label that shows the stored name. The generator tests
 * lean on the rule, since a generated name must pass it. The label test builds a small scene in a
 * RuntimeHost, with the name held in App.m_PlayerProfile.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character;

public sealed class UserNameTests
{
    [Theory]
    [InlineData("Abcde", false)] // 5
    [InlineData("Abcdef", true)] // 6
    [InlineData("Abcdefghijklmnopqrstuvwxy", true)] // 25
    [InlineData("Abcdefghijklmnopqrstuvwxyz", false)] // 26
    [InlineData("  Abcde  ", false)] // 9 typed, 5 once trimmed
    [InlineData("  Abcdef  ", true)]
    [InlineData(" Abcdefghijklmnopqrstuvwxy ", true)] // 27 typed, 25 once trimmed
    [InlineData("Sunny Day Fox", true)] // spaces inside are fine
    [InlineData("      ", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("Happenis99", false)] // a built-in word anywhere inside
    [InlineData("MyVAGINAname", false)]
    [InlineData("Bullshit", false)] // the filter's word standing alone
    [InlineData("B u l l s h i t", false)]
    [InlineData("<b>Bobby</b>", true)] // markup is harmless text: it is escaped wherever shown
    public void A_name_needs_six_to_twenty_five_characters_once_trimmed_and_no_blocked_word(string? name, bool valid) =>
        Assert.Equal(valid, UserFunctions.GetValid(name));

    [Fact]
    public void Every_generated_name_passes_the_rule_whatever_is_drawn()
    {
        // One, two and three digits are covered, so with 81 adjectives and 209 nouns this tries
        // 152,361 names.
        var numbers = new[] { 1, 7, 10, 42, 100, 345, 500, 707, 998 };
        foreach (string adjective in RandomNameGenerator.Adjectives.Distinct())
        foreach (string noun in RandomNameGenerator.Nouns.Distinct())
        foreach (int n in numbers)
        {
            string name = adjective + noun + n;
            Assert.True(UserFunctions.GetValid(name), name);
            // The shortest name is 3 + 3 + 1 characters and the longest 9 + 8 + 3, by the word
            // lengths checked in the word list test. Both ends lie inside the rule's 6 to 25.
            Assert.InRange(name.Length, 7, 20);
        }
    }

    [Fact]
    public void A_generated_name_runs_an_adjective_a_noun_and_a_number_together()
    {
        // A fixed seed gives the same 2000 names on each run, so the checks on the whole batch
        // below can't fail by chance.
        GameRandom.Shared = new GameRandom(5);
        var names = Enumerable.Range(0, 2000).Select(_ => RandomNameGenerator.GenerateRandomName()).ToList();

        Assert.All(names, name =>
        {
            // The hyphen is allowed for "Yum-Yum". The number has one to three digits and no
            // leading zero.
            Assert.Matches("^[A-Z][A-Za-z-]+[A-Z][a-z]+[1-9][0-9]{0,2}$", name);
            Assert.Contains(RandomNameGenerator.Adjectives, a => name.StartsWith(a, StringComparison.Ordinal));
        });
        Assert.Contains(names, n => n.EndsWith("998", StringComparison.Ordinal) || n.EndsWith("1", StringComparison.Ordinal));
        // Up to nine repeats among the 2000 names are tolerated.
        Assert.True(names.Distinct().Count() > 1990);
    }

    [Fact]
    public void The_word_lists_keep_their_repeats_so_some_words_come_up_more_often()
    {
        var adjectives = RandomNameGenerator.Adjectives;
        var nouns = RandomNameGenerator.Nouns;

        // Total against distinct: 13 adjective entries and 61 noun entries are repeats. Tidying
        // them away would change how often those words are drawn.
        Assert.Equal((94, 81), (adjectives.Count, adjectives.Distinct().Count()));
        Assert.Equal((270, 209), (nouns.Count, nouns.Distinct().Count()));
        Assert.Equal(9, adjectives.GroupBy(a => a).Count(g => g.Count() > 1));
        Assert.Equal(46, nouns.GroupBy(a => a).Count(g => g.Count() > 1));
        Assert.Equal(["Sweet", "Cute", "Small", "Tiny", "Lovely", "Charm", "Funny", "Happy", "Silly", "Jolly"], adjectives.Take(10));
        Assert.Equal("Yum-Yum", adjectives[^1]);
        Assert.Equal(["Fox", "Moon", "Leaf", "Rain", "Sun", "Tree", "Fish", "Bird", "Rock", "Wave"], nouns.Take(10));
        Assert.Equal(["Bliss", "Buzzy", "Daisy"], nouns.TakeLast(3));
        Assert.All(adjectives, a => Assert.InRange(a.Length, 3, 9));
        Assert.All(nouns, n => Assert.Matches("^[A-Z][a-z]{2,7}$", n));
    }
}

public sealed class UsernameLabelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_label_shows_the_name_as_typed_and_follows_changes(bool rich)
    {
        Pello.Platform.UI.Text? label = null;
        using var host = new Runtime.RuntimeHost(scene =>
        {
            // The profile is in place before UsernameUpdated is added, so the component has a name
            // to show.
            App.m_PlayerProfile = new PlayerProfile { _User = new Structs.User("<color=red>Rosy</color>", -1, false) };
            var canvas = Pello.Platform.UI.Ui.CreateCanvas(scene, "Canvas");
            label = Pello.Platform.UI.Ui.CreateChild(canvas.SceneObject, "Name").SceneObject.AddComponent<Pello.Platform.UI.Text>();
            label.RichText = rich;
            label.SceneObject.AddComponent<UsernameUpdated>();
        });

        // The tags must appear as plain characters even when the label has rich text on.
        Assert.Equal("<color=red>Rosy</color>", label!.DisplayText);

        App.m_PlayerProfile!._User.Username = "<b>Bold</b> Bee";
        // Changing the profile field is followed by raising the event by hand, which is the signal
        // the label is tested to follow.
        UserDelegates.RaiseUsernameUpdated();
        Assert.Equal("<b>Bold</b> Bee", label.DisplayText);
    }
}
