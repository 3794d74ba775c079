using Pello.Game.Tests.Core;

namespace Pello.Game.Tests.Localization;

public class LocalizationTableReaderTests
{
    [Theory]
    // Every line is an entry: a title row becomes one more key.
    [InlineData("Key,Value\nhello,Hi", "Key", "Value")]
    [InlineData("greet,\"Hello, friend\"", "greet", "Hello, friend")]
    [InlineData("greet,Hello,ignored third", "greet", "Hello")]
    [InlineData("two,first\\nsecond", "two", "first\nsecond")]
    [InlineData("  padded  ,  spaced value  ", "padded", "spaced value")]
    [InlineData("half,\"open quote, still inside", "half", "open quote, still inside")]
    [InlineData("\"quoted key, with comma\",v", "quoted key, with comma", "v")]
    [InlineData("doubled,say \"\"hi\"\"", "doubled", "say hi")]
    [InlineData(",under the empty key", "", "under the empty key")]
    [InlineData("a,1\r\nb,2\rc,3\n\n\nd,4", "d", "4")]
    public void Reads_a_line_into_key_and_value(string table, string key, string value)
    {
        using var scope = new CoreScope();
        Assert.Equal(value, LocalizationTableReader.Read(table)[key]);
    }

    [Fact]
    public void The_later_of_two_lines_with_one_key_wins()
    {
        using var scope = new CoreScope();
        var entries = LocalizationTableReader.Read("k,first\nother,x\nk,second");

        Assert.Equal("second", entries["k"]);
        Assert.Equal(2, entries.Count);
    }

    [Fact]
    public void Short_lines_are_skipped_with_their_number_among_the_kept_lines()
    {
        using var scope = new CoreScope();
        // The empty line is dropped before numbering, so "no comma" is line 1 and "ends," line 3.
        var entries = LocalizationTableReader.Read("a,1\n\nno comma\nb,2\nends,\nk,,third");

        Assert.Equal(["a", "b", "k"], entries.Keys.Order());
        Assert.Equal(["[Localization] The table \"language table\" has 2 unreadable lines of 5, skipped; the first is line 1: no comma"],
            scope.Logs.Warnings);
        // A comma right after the key, followed by more, keeps an empty value.
        Assert.Equal("", entries["k"]);
    }
}
