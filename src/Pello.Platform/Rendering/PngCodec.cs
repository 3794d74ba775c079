/*
 * Converts captured pixels to PNG bytes and back. Encoding compresses the rows, each led by a
 * filter byte, into one zlib stream and wraps it in length-prefixed, checksummed chunks. Decoding
 * walks the chunks, joins the compressed pieces, inflates them, undoes the row filters and widens
 * the result to RGBA. The static arrays are only read once built, so calls share no changing
 * state.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pello.Platform.Rendering;

/// <summary>
/// PNG without a native library: writes 8-bit RGBA; reads 8-bit grey, grey+alpha, RGB and RGBA without interlacing
/// (what this game writes and what image tools save by default). Pure; any thread.
/// </summary>
public static class PngCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(CapturedImage image)
    {
        using var raw = new MemoryStream();
        // Disposing writes the last compressed block and the zlib trailer, so this scope must end
        // before the bytes in raw are taken.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(image.Rgba, y * stride, stride);
            }
        }
        using var png = new MemoryStream();
        png.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The width and height from the header, without decoding; null when the bytes do not start as a PNG.</summary>
    public static (int Width, int Height)? Size(byte[] png)
    {
        // 24 bytes cover the signature (8), chunk length (4), type (4), width (4) and height (4),
        // hence the offsets 12, 16 and 20.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(Signature) || Encoding.ASCII.GetString(png, 12, 4) != "IHDR") return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>The image, or null when the bytes are not a PNG this reader understands.</summary>
    public static CapturedImage? Decode(byte[] png)
    {
        // A header chunk that is too short, corrupt compressed data or an unknown filter surfaces
        // as one of these exceptions and becomes null.
        try { return DecodeOrThrow(png); }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException or OverflowException) { return null; }
    }

    private static CapturedImage? DecodeOrThrow(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Every chunk spends 12 bytes around its data: length, type and checksum, four each. Types
        // not handled here are stepped over.
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length) return null;
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Maps the colour type to bytes per pixel; palette images (type 3) fall to 0 and
                // are refused below.
                channels = data[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                // The product is taken as long because 65536 x 65536 would wrap to 0 as int. The
                // cap of 67,108,864 pixels also keeps the int buffer sizes below from overflowing.
                if (data[8] != 8 || channels == 0 || data[12] != 0 || width < 1 || height < 1 || (long)width * height > 64L << 20) return null;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Still zero when no header chunk was found.
        if (channels == 0) return null;

        var stride = width * channels;
        var rows = new byte[(stride + 1) * height];
        idat.Position = 0;
        // Image data may be split between chunks at any byte, so it is inflated only once joined.
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(rows);
        var pixels = new byte[stride * height];
        // Rows go top to bottom because a filter may refer to the finished row above.
        for (var y = 0; y < height; y++) Unfilter(rows[y * (stride + 1)], rows.AsSpan(y * (stride + 1) + 1, stride), pixels, y, stride, channels);

        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            var (r, g, b, a) = channels switch
            {
                1 => (pixels[s], pixels[s], pixels[s], (byte)255),
                2 => (pixels[s], pixels[s], pixels[s], pixels[s + 1]),
                3 => (pixels[s], pixels[s + 1], pixels[s + 2], (byte)255),
                _ => (pixels[s], pixels[s + 1], pixels[s + 2], pixels[s + 3]),
            };
            rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b; rgba[i * 4 + 3] = a;
        }
        return new CapturedImage(width, height, rgba);
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> row, byte[] pixels, int y, int stride, int bpp)
    {
        var o = y * stride;
        for (var x = 0; x < stride; x++)
        {
            // Left, above and upper-left bytes, one whole pixel apart; neighbours outside the
            // image count as 0.
            int a = x >= bpp ? pixels[o + x - bpp] : 0, b = y > 0 ? pixels[o - stride + x] : 0, c = x >= bpp && y > 0 ? pixels[o - stride + x - bpp] : 0;
            var predictor = filter switch
            {
                0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException("Unknown PNG filter."),
            };
            // The sum wraps at 256: 200 + 100 gives 44.
            pixels[o + x] = (byte)(row[x] + predictor);
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and 20 wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data, so an empty chunk
    /// still has one.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc ^ 0xFFFFFFFFu);
        s.Write(word);
    }

    /// <summary>
    /// Precomputes eight bitwise CRC steps per byte value. Entry 128 shifts down to 1 in seven
    /// steps, and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
