using Pello.Platform.Assets;

namespace Pello.Game.Tests.WordGames;

public class CSVReaderTests
{
    [Fact]
    public void The_shipped_table_serves_one_phrase_per_daily_level()
    {
        string table = File.ReadAllText(Path.Combine(AssetRoot.Locate()!, CSVReader.PhraseTableKey + ".csv"));

        Assert.Equal("Home is best", CSVReader.ReadCsvLine(table, 0)!.Phrase);
        Assert.NotNull(CSVReader.ReadCsvLine(table, 448));
        Assert.Null(CSVReader.ReadCsvLine(table, 449));
        Assert.Equal(449, CSVReader.ReadCsvLines(table, 1000).Count);
        Assert.All(CSVReader.ReadCsvLines(table, 449), p => Assert.NotEmpty(p.Definition));
    }

    [Fact]
    public void Lines_split_at_commas_with_the_header_skipped()
    {
        const string table = "phrase,definition\r\nA,first,ignored\rB,second\nC";

        Assert.Empty(CSVReader.ReadCsvLines(table, 0));
        var phrases = CSVReader.ReadCsvLines(table, 5);
        Assert.Equal(new[] { "A", "B", "C" }, phrases.Select(p => p.Phrase));
        Assert.Equal(new[] { "first", "second", "" }, phrases.Select(p => p.Definition));
        Assert.Null(CSVReader.ReadCsvLine("", 0));
        Assert.Null(CSVReader.ReadCsvLine(table, -1));
    }
}
