/*
 * Pins how the lenient JSON helpers read integers without throwing and how they write objects back
 * as compact text and bytes.
 */
using Pello.Platform.Json;

namespace Pello.Platform.Tests;

public class JsonLenientTests
{
    [Theory]
    [InlineData("{\"a\":5}", 5)]
    [InlineData("{\"a\":\"7\"}", 7)]
    [InlineData("{\"a\":\"x\"}", -1)]
    [InlineData("{\"a\":[1]}", -1)]
    [InlineData("{\"a\":1.5}", -1)]
    [InlineData("{\"b\":1}", -1)]
    [InlineData("[1,2]", -1)]
    [InlineData("not json", -1)]
    public void IntReadsFallBackOnMissingOrMistyped(string text, int expected)
    {
        // The fallback of -1 occurs in no input, so getting it back proves that nothing was read.
        Assert.Equal(expected, JsonLenient.TryParse(text).GetInt("a", -1));
    }

    [Fact]
    public void OutputIsCompactAndKeepsKeyOrder()
    {
        var o = JsonLenient.TryParseObject("{ \"z\": 1, \"a\": \"é\" }")!;
        o["m"] = true;
        Assert.Equal("{\"z\":1,\"a\":\"é\",\"m\":true}", o.ToCompactString());
        var bytes = o.ToUtf8Bytes();
        // 0xEF is the first byte of a UTF-8 byte order mark, so the bytes must start with the JSON
        // itself.
        Assert.NotEqual(0xEF, bytes[0]);
    }
}
