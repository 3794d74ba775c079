/*
 * Walks an Ogg buffer page by page, reading page headers and the first packet only. Read takes
 * channels and rate from the first page's body through ReadIdentification, and the length from the
 * last usable granule position of later pages with the same serial. The first fault ends the walk
 * with InvalidDataException, which AudioClipLoader.Load rethrows with the file's path.
 */
using System.Buffers.Binary;

namespace Pello.Platform.Audio;

/// <summary>Reads what an Ogg Vorbis file declares (channels, rate, length) and checks its pages hold together.</summary>
/// <remarks>It does not decode audio: a back end that plays the file finds any fault inside the packets itself.</remarks>
public static class OggVorbisInfo
{
    private const int PageHeaderSize = 27;

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason when the bytes are not a usable Ogg Vorbis file.</summary>
    public static (int Channels, int SampleRate, long Frames) Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < PageHeaderSize || !IsCapture(data))
            throw new InvalidDataException("it is not an Ogg file (no \"OggS\" page at the start)");

        int offset = 0;
        int pages = 0;
        uint serial = 0;
        // Stays -1 until a later page gives a position; 0 is accepted and means a length of zero
        // frames.
        long lastGranule = -1;
        int channels = 0, rate = 0;
        while (offset < data.Length)
        {
            var page = data[offset..];
            if (page.Length < PageHeaderSize || !IsCapture(page))
                throw new InvalidDataException($"page {pages + 1} is damaged or cut off at byte {offset}");
            int segments = page[26];
            // Must come before the sum below, which indexes the segment table.
            if (page.Length < PageHeaderSize + segments)
                throw new InvalidDataException($"page {pages + 1} is cut off in its segment table");
            int body = 0;
            for (int i = 0; i < segments; i++) body += page[PageHeaderSize + i];
            // Two segments of 255 and 10 bytes give 27 + 2 + 265 = 294.
            int size = PageHeaderSize + segments + body;
            if (page.Length < size) throw new InvalidDataException($"page {pages + 1} is cut off ({page.Length} of {size} bytes)");

            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            long granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            if (pages == 0)
            {
                serial = pageSerial;
                (channels, rate) = ReadIdentification(page.Slice(PageHeaderSize + segments, body));
            }
            else if (pageSerial == serial && granule >= 0)
            {
                // A granule of -1 means no packet ends on that page, so it is skipped and the
                // earlier position stands.
                lastGranule = granule;
            }
            pages++;
            // At least 27, so the loop ends; stray bytes after the last page fail as a damaged
            // page.
            offset += size;
        }
        if (lastGranule < 0) throw new InvalidDataException("it holds no audio pages");
        return (channels, rate, lastGranule);
    }

    /// <summary>
    /// Reads five bytes, so callers check the length first.
    /// </summary>
    private static bool IsCapture(ReadOnlySpan<byte> page) =>
        page[0] == (byte)'O' && page[1] == (byte)'g' && page[2] == (byte)'g' && page[3] == (byte)'S' && page[4] == 0;

    private static (int Channels, int Rate) ReadIdentification(ReadOnlySpan<byte> packet)
    {
        ReadOnlySpan<byte> magic = "\u0001vorbis"u8;
        if (packet.Length < 30 || !packet[..7].SequenceEqual(magic))
            throw new InvalidDataException("its first packet is not a Vorbis identification header");
        // Follows 7 signature bytes and a 4-byte version.
        int channels = packet[11];
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        if (channels == 0 || rate == 0 || rate > 384000)
            throw new InvalidDataException($"it declares {channels} channels at {rate} Hz");
        // The cap above keeps this cast lossless.
        return (channels, (int)rate);
    }
}
