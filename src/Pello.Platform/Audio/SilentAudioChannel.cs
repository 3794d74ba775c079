/*
 * Simulates playback by arithmetic: Advance moves a position on by the seconds
 * SilentAudioBackend.Update passes in. The main clip is stopped, playing or paused, as told by
 * _active and IsPaused together. One-shots count down separately in _shots, so pausing or
 * replacing the main clip leaves them running, while Stop clears both. Each start is recorded in
 * the back end's history at its loudness of that moment.
 */
namespace Pello.Platform.Audio;

/// <summary>A channel of <see cref="SilentAudioBackend"/>: the main clip's position and state, and the one-shots
/// still "sounding" with the time left on each.</summary>
public sealed class SilentAudioChannel : IAudioChannel
{
    private readonly SilentAudioBackend _backend;
    private readonly List<(AudioClip Clip, float Scale, float Left)> _shots = new();
    private AudioClip? _clip;
    private float _volume = 1f;
    /// <summary>
    /// Stays true while paused; IsPaused is only set when this is true.
    /// </summary>
    private bool _active;

    internal SilentAudioChannel(SilentAudioBackend backend) => _backend = backend;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Assigning the same clip again keeps it playing from where it is.
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        // Math.Clamp would let NaN through, so it becomes silence first.
        set => _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying => _active && !IsPaused;

    public bool IsPaused { get; private set; }

    public float Time { get; set; }

    public int OneShotsPlaying => _shots.Count;

    /// <summary>How loud the main clip is now: 0 unless it plays.</summary>
    public float AudibleVolume => IsPlaying ? _volume * _backend.MasterVolume : 0f;

    /// <summary>The keys of the one-shots sounding now, with how loud each is.</summary>
    public IEnumerable<(string Key, float Audible)> OneShots =>
        _shots.Select(s => (s.Clip.Key, s.Scale * _volume * _backend.MasterVolume));

    public bool IsDisposed { get; private set; }

    public void Play()
    {
        if (_clip is null || _clip.IsDisposed) return;
        // Set before Record, because AudibleVolume is 0 unless IsPlaying.
        _active = true;
        IsPaused = false;
        Time = 0f;
        _backend.Record(new PlayedSound(_clip.Key, false, AudibleVolume));
    }

    public void Pause()
    {
        if (_active) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    public void Stop()
    {
        StopMain();
        _shots.Clear();
    }

    public void PlayOneShot(AudioClip clip, float volumeScale)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.IsDisposed) return;
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        _shots.Add((clip, scale, clip.Length));
        _backend.Record(new PlayedSound(clip.Key, true, scale * _volume * _backend.MasterVolume));
    }

    internal void Advance(float seconds)
    {
        // Backwards, so RemoveAt shifts only entries already visited.
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            var s = _shots[i];
            // The tuple is a copy, hence the write back below.
            s.Left -= seconds;
            if (s.Left <= 0f || s.Clip.IsDisposed) _shots.RemoveAt(i);
            else _shots[i] = s;
        }
        if (!IsPlaying || _clip is null) return;
        if (_clip.IsDisposed)
        {
            StopMain();
            return;
        }
        Time += seconds;
        if (Time < _clip.Length) return;
        // Carries the overshoot into the next round: a 2 s clip at 1.9 s advanced by 0.3 s lands
        // at 0.2 s. A zero length would make the remainder NaN, so such a clip stops even when
        // looping.
        if (Loop && _clip.Length > 0f) Time %= _clip.Length;
        else StopMain();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Stop();
        // Removes this channel from the back end's list, which Update and Dispose there walk as a
        // copy.
        _backend.Closed(this);
    }

    private void StopMain()
    {
        _active = false;
        IsPaused = false;
        Time = 0f;
    }
}
