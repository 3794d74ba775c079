namespace Pello.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did: what started, how loud, where each clip is and when it ends. Headless
/// runs and CI use it, and the desktop falls back to it when no sound device opens. Tests read <see cref="History"/>
/// and <see cref="Channels"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentAudioChannel> _channels = new();
    private readonly List<PlayedSound> _history = new();
    private float _master = 1f;

    public string Name => "silent";

    public float MasterVolume
    {
        get => _master;
        set => _master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The open channels, oldest first.</summary>
    public IReadOnlyList<SilentAudioChannel> Channels => _channels;

    /// <summary>Every sound started so far, in order.</summary>
    public IReadOnlyList<PlayedSound> History => _history;

    public IAudioChannel OpenChannel()
    {
        var channel = new SilentAudioChannel(this);
        _channels.Add(channel);
        return channel;
    }

    public void Update(float realSeconds)
    {
        if (!(realSeconds > 0f)) return;
        foreach (var channel in _channels.ToArray()) channel.Advance(realSeconds);
    }

    public void Dispose()
    {
        foreach (var channel in _channels.ToArray()) channel.Dispose();
    }

    internal void Record(PlayedSound sound) => _history.Add(sound);

    internal void Closed(SilentAudioChannel channel) => _channels.Remove(channel);
}
