using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pello;

/// <summary>
/// Text to Base64-of-gzip and back. Decoding is strict: the runtime's gzip reader stops quietly at the end of a cut-off
/// stream, so the trailer (CRC-32 and length of the last member) is checked here against what came out.
/// </summary>
/// <remarks>Pure; any thread.</remarks>
internal static class GzipText
{
    private const int HeaderLength = 10;
    private const int TrailerLength = 8;

    // The runtime writes nothing at all for empty input, which is no gzip stream; this is the one-member empty stream.
    private const string EmptyPayload = "H4sIAAAAAAAA/wMAAAAAAAAAAAA=";

    /// <summary>The most a save document may unpack to; a stream that would give more is treated as damaged.</summary>
    public const int MaxDecompressedBytes = 64 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>UTF-8, one gzip member, Base64 with padding and no line breaks.</summary>
    public static string Compress(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0) return EmptyPayload;
        var output = new MemoryStream();
        // The fastest level: a save runs on the main thread, and its documents are small either way.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Utf8.GetBytes(text));
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>The text inside a Base64 gzip stream; throws <see cref="InvalidDataException"/> or
    /// <see cref="FormatException"/> for anything else, a cut-off stream or one too large included.</summary>
    public static string Decompress(string payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        byte[] packed = Convert.FromBase64String(payload);
        if (packed.Length < HeaderLength + TrailerLength || packed[0] != 0x1F || packed[1] != 0x8B)
            throw new InvalidDataException("Not a gzip stream.");

        var plain = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress))
            CopyBounded(gzip, plain);

        var trailer = packed.AsSpan(packed.Length - TrailerLength);
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(trailer);
        uint lastLength = BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]);
        var all = plain.GetBuffer().AsSpan(0, (int)plain.Length);
        // The trailer belongs to the last member, whose output is the tail of what came out.
        if (lastLength > (uint)all.Length || Crc32(all[^(int)lastLength..]) != crc)
            throw new InvalidDataException("The gzip stream is cut off.");
        return Utf8.GetString(all);
    }

    // A few kilobytes can unpack to gigabytes: stop at the cap instead of running out of memory.
    private static void CopyBounded(Stream from, MemoryStream to)
    {
        var buffer = new byte[81920];
        int read;
        while ((read = from.Read(buffer)) > 0)
        {
            if (to.Length + read > MaxDecompressedBytes)
                throw new InvalidDataException($"The gzip stream unpacks to more than {MaxDecompressedBytes} bytes.");
            to.Write(buffer, 0, read);
        }
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
