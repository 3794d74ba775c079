/*
 * Reads the phrase table that ships with the game and checks that each of its 449 lines has a
 * definition and a phrase that can be finished with the letter keys. It also ties the first line
 * to the letter constants of the lesson.
 */
using System.Text.RegularExpressions;
using Pello.Platform.Assets;

namespace Pello.Game.Tests.WordGames.DailyPhrase;

public partial class ShippedPhrasesTests
{
    [Fact]
    public void Every_shipped_phrase_can_be_played_and_the_lesson_teaches_i_m_and_s()
    {
        string table = File.ReadAllText(Path.Combine(AssetRoot.Locate()!, CSVReader.PhraseTableKey + ".csv"));

        for (int k = 0; k < 449; k++)
        {
            var line = CSVReader.ReadCsvLine(table, k);
            Assert.NotNull(line);
            Assert.True(Playable().IsMatch(line.Phrase), $"line {k}: {line.Phrase}");
            Assert.False(string.IsNullOrWhiteSpace(line.Definition), $"line {k} has no definition");
        }
        // Line numbers start at 0, so 449 is the first one past the end. Adding or removing a
        // phrase breaks this test until both numbers are changed.
        Assert.Null(CSVReader.ReadCsvLine(table, 449));

        string lesson = CSVReader.ReadCsvLine(table, 0)!.Phrase.ToUpperInvariant();
        // `Except` also drops duplicates and `Order` sorts, so `LessonGuessed` must list each
        // letter once, in alphabetical order.
        Assert.Equal(PhrasePuzzle.LessonGuessed, new string(lesson.Where(char.IsLetter).Except(PhrasePuzzle.LessonShown).Order().ToArray()));
    }

    // Letters and apostrophes in words, single spaces between them: every character has a key or shows at set-up.
    [GeneratedRegex("^[A-Za-z']+( [A-Za-z']+)*$")]
    private static partial Regex Playable();
}
