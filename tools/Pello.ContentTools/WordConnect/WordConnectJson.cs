/*
 * Writes one finished level by hand, key by key, through a Utf8JsonWriter into memory, then
 * decodes the UTF-8 bytes into the returned string.
 */
using System.Text;
using System.Text.Json;

namespace Pello.ContentTools.WordConnect;

/// <summary>The level file text: one compact JSON object, keys in a fixed order so output is byte-stable.</summary>
public static class WordConnectJson
{
    public static string Write(CrosswordLevel level)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it sits in its own block: disposing it flushes the
        // rest into the stream before the bytes are read below.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("id", level.Id);
            w.WriteString("letters", level.Letters);
            w.WriteStartArray("words");
            foreach (var word in level.Words)
            {
                w.WriteStartObject();
                w.WriteString("word", word.Word);
                w.WriteBoolean("awardCoins", word.AwardCoins);
                w.WriteBoolean("vertical", word.Vertical);
                w.WriteNumber("rowIndex", word.Row);
                w.WriteNumber("colIndex", word.Col);
                // Zero-based letter positions within the word, not board cells; a word without
                // coins still gets the key, with an empty array.
                w.WriteStartArray("coinIndices");
                foreach (int k in word.CoinIndices) w.WriteNumberValue(k);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("rowCount", level.Rows);
            w.WriteNumber("colCount", level.Cols);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
