namespace Pello.Platform.Audio;

/// <summary>
/// One sound as its encoded file (Ogg Vorbis) plus what its headers say: channels, rate and length. Back ends decode it
/// their own way; the silent one only needs the length.
/// </summary>
/// <remarks>Immutable apart from <see cref="Dispose"/>, which the asset store calls when the last holder releases it.</remarks>
public sealed class AudioClip : IDisposable
{
    private readonly byte[] _data;

    public AudioClip(string key, byte[] data, int channels, int sampleRate, long frames)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Key = key;
        _data = data;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
    }

    /// <summary>A clip with no encoded data, for tests and silent stand-ins.</summary>
    public static AudioClip Blank(string key, float seconds, int sampleRate = 22050) =>
        new(key, Array.Empty<byte>(), 1, sampleRate, (long)Math.Round(seconds * (double)sampleRate));

    /// <summary>The key it was loaded by ("audio/sfx/Pop").</summary>
    public string Key { get; }

    /// <summary>The encoded file as read.</summary>
    public ReadOnlyMemory<byte> Data => _data;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one per channel group).</summary>
    public long Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)(Frames / (double)SampleRate);

    public bool IsDisposed { get; private set; }

    /// <summary>Raised once, when the clip is freed, so back ends can drop what they decoded from it.</summary>
    public event Action<AudioClip>? Disposed;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Disposed?.Invoke(this);
        Disposed = null;
    }

    public override string ToString() => $"{Key} ({Length:0.00} s)";
}
