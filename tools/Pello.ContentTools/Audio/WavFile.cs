/*
 * Carries samples between float arrays and the WAV files that OggEncoder exchanges with oggenc and
 * oggdec. Write emits a fixed 44-byte header and mono samples, while Read walks the chunks, so it
 * also accepts extra chunks and several channels.
 */
using System.Buffers.Binary;

namespace Pello.ContentTools.Audio;

/// <summary>16-bit PCM WAV, the hand-over format to and from the Vorbis tools.</summary>
public static class WavFile
{
    public static void Write(string path, float[] samples, int rate)
    {
        var bytes = new byte[44 + samples.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, hence 36 rather than 44.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        // Bytes per second: one channel of two bytes per sample.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        // Clamping comes before the cast because a value beyond 16 bits would not fit a short; 1.0
        // becomes 32767 and -1.0 becomes -32767.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f));
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Reads 16-bit PCM, mixing channels down to mono.</summary>
    public static float[] Read(string path, out int rate)
    {
        var s = File.ReadAllBytes(path).AsSpan();
        if (s.Length < 12 || !s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file");
        int channels = 1, bits = 16;
        rate = 0;
        // The format chunk has to come before the data chunk, since reading returns at the first
        // data chunk with the values gathered so far.
        for (int at = 12; at + 8 <= s.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(at + 4)..]);
            // A declared size larger than the file is cut to the bytes present.
            var body = s.Slice(at + 8, Math.Min(size, s.Length - at - 8));
            if (s.Slice(at, 4).SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (s.Slice(at, 4).SequenceEqual("data"u8))
            {
                if (bits != 16) throw new InvalidDataException($"{path} is {bits}-bit; 16 expected");
                // Integer division drops an incomplete last frame.
                int frames = body.Length / (2 * channels);
                var o = new float[frames];
                for (int f = 0; f < frames; f++)
                {
                    float sum = 0;
                    // Dividing by 32768 maps the lowest short to exactly -1.
                    for (int c = 0; c < channels; c++) sum += BinaryPrimitives.ReadInt16LittleEndian(body[(2 * (f * channels + c))..]) / 32768f;
                    o[f] = sum / channels;
                }
                return o;
            }
            // Chunks are padded to even length: a 5-byte body advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data");
    }
}
