/*
 * Plays one main clip as a music stream and overlapping one-shots as sound aliases, both scaled by
 * the channel's volume. Play opens the stream when there is none and later plays reuse it, until
 * the clip is changed or freed. Update has to be called regularly while sound plays: it feeds the
 * stream, retires finished shots and notices the main clip's end.
 */
using Pello.Platform.Audio;
using Pello.Platform.Logging;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>A channel of <see cref="RaylibAudioBackend"/>: the main clip as a music stream, one-shots as aliases of
/// the clip's decoded sound, each retired once it has finished.</summary>
internal sealed class RaylibAudioChannel : IAudioChannel
{
    private readonly RaylibAudioBackend _backend;
    /// <summary>
    /// Scale is kept so a volume change can recompute each running shot: scale 0.5 under channel
    /// volume 0.4 plays at 0.2.
    /// </summary>
    private readonly List<(AudioClip Clip, Sound Alias, float Scale)> _shots = new();
    private AudioClip? _clip;
    private RaylibMusicStream? _stream;
    private float _volume = 1f;
    private bool _loop;
    /// <summary>
    /// Stays true while paused; Stop, closing the stream or reaching the clip's end clears it.
    /// </summary>
    private bool _active;
    private bool _disposed;

    public RaylibAudioChannel(RaylibAudioBackend backend)
    {
        _backend = backend;
        _backend.Sounds.Unloading += DropShotsOf;
    }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Setting the same clip again leaves it playing. A different one ends the old stream,
            // but running one-shots go on.
            if (ReferenceEquals(_clip, value)) return;
            CloseStream();
            if (_clip is not null) _clip.Disposed -= OnClipFreed;
            _clip = value;
            if (_clip is not null) _clip.Disposed += OnClipFreed;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            // NaN becomes 0 first, because Math.Clamp would let it through.
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            _stream?.SetVolume(_volume);
            foreach (var s in _shots) Raylib.SetSoundVolume(s.Alias, s.Scale * _volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_stream is not null) _stream.Looping = value;
        }
    }

    public bool IsPlaying => _active && !IsPaused;

    public bool IsPaused { get; private set; }

    public float Time
    {
        get => _stream?.Time ?? 0f;
        // Without an open stream a seek is dropped, not remembered for the next Play.
        set => _stream?.Time = value;
    }

    public int OneShotsPlaying => _shots.Count;

    public void Play()
    {
        if (_clip is null || _clip.IsDisposed) return;
        _stream ??= OpenStream(_clip);
        if (_stream is null) return;
        // Stopping rewinds, so Play restarts from the beginning even when paused midway. Loop and
        // volume are applied again since they may have been set before the stream existed.
        _stream.Stop();
        _stream.Looping = _loop;
        _stream.SetVolume(_volume);
        _stream.Play();
        _active = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!_active || IsPaused) return;
        _stream?.Pause();
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        _stream?.Resume();
        IsPaused = false;
    }

    public void Stop()
    {
        _stream?.Stop();
        _active = false;
        IsPaused = false;
        // One-shots are cut off too, while the stream stays open for the next Play.
        foreach (var s in _shots) Raylib.UnloadSoundAlias(s.Alias);
        _shots.Clear();
    }

    public void PlayOneShot(AudioClip clip, float volumeScale)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_backend.Sounds.For(clip) is not { } sound) return;
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        Sound alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, scale * _volume);
        Raylib.PlaySound(alias);
        _shots.Add((clip, alias, scale));
    }

    public void Update()
    {
        // Runs backwards so RemoveAt skips no entry, and before the early return so shots retire
        // even while the main clip is paused.
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_shots[i].Alias)) continue;
            Raylib.UnloadSoundAlias(_shots[i].Alias);
            _shots.RemoveAt(i);
        }
        if (_stream is null || !_active || IsPaused) return;
        _stream.Update();
        // A clip that does not loop stops itself at its end.
        if (!_stream.IsPlaying) _active = false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Stop();
        // The setter closes the stream and unsubscribes from the clip.
        Clip = null;
        _backend.Sounds.Unloading -= DropShotsOf;
        _backend.Closed(this);
    }

    private static RaylibMusicStream? OpenStream(AudioClip clip)
    {
        var stream = RaylibMusicStream.Open(clip);
        if (stream is null) Log.Error($"[Audio] \"{clip.Key}\" could not be decoded for playing.");
        return stream;
    }

    private void CloseStream()
    {
        _stream?.Dispose();
        _stream = null;
        _active = false;
        IsPaused = false;
    }

    private void OnClipFreed(AudioClip clip) => CloseStream();

    /// <summary>
    /// Aliases share the sample data of the clip's sound, so they must go before the bank unloads
    /// it.
    /// </summary>
    private void DropShotsOf(AudioClip clip)
    {
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_shots[i].Clip, clip)) continue;
            Raylib.UnloadSoundAlias(_shots[i].Alias);
            _shots.RemoveAt(i);
        }
    }
}
