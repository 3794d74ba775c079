using Pello.Platform.Audio;
using Pello.Platform.Logging;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>
/// Sound through the window library's audio device: a music stream per channel, effects as sound aliases so the same
/// clip can overlap itself. Open it with <see cref="OpenOrSilent"/>, which falls back to silence when no device opens.
/// </summary>
/// <remarks>Main thread. Dispose closes the device.</remarks>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly List<RaylibAudioChannel> _channels = new();
    private float _master = 1f;
    private bool _closed;

    private RaylibAudioBackend() => Sounds = new RaylibSoundBank();

    /// <summary>The device's back end, or a silent one (with one warning in the log) when no device opens.</summary>
    public static IAudioBackend OpenOrSilent() => OpenOrSilent(OpenDevice);

    /// <summary>As <see cref="OpenOrSilent()"/>, with the device opening given (true when a device is ready).</summary>
    internal static IAudioBackend OpenOrSilent(Func<bool> openDevice)
    {
        bool ready;
        try
        {
            ready = openDevice();
        }
        catch (DllNotFoundException)
        {
            ready = false;
        }
        if (ready) return new RaylibAudioBackend();
        Log.Error("[Audio] No sound device could be opened; the game runs without sound.");
        return new SilentAudioBackend();
    }

    public string Name => "device";

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (!_closed) Raylib.SetMasterVolume(_master);
        }
    }

    internal RaylibSoundBank Sounds { get; }

    public IAudioChannel OpenChannel()
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        var channel = new RaylibAudioChannel(this);
        _channels.Add(channel);
        return channel;
    }

    public void Update(float realSeconds)
    {
        foreach (var channel in _channels.ToArray()) channel.Update();
    }

    public void Dispose()
    {
        if (_closed) return;
        foreach (var channel in _channels.ToArray()) channel.Dispose();
        Sounds.Dispose();
        _closed = true;
        Raylib.CloseAudioDevice();
    }

    internal void Closed(RaylibAudioChannel channel) => _channels.Remove(channel);

    private static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }
}
