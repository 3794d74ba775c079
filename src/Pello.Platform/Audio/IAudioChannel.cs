namespace Pello.Platform.Audio;

/// <summary>
/// One voice of a back end, behind one <see cref="AudioSource"/>: a main clip that plays, pauses and stops (the music),
/// plus any number of overlapping one-shots. Its volume scales both; the back end's master volume scales everything.
/// </summary>
/// <remarks>Main thread.</remarks>
public interface IAudioChannel : IDisposable
{
    /// <summary>The main clip. Setting it stops what played.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }

    /// <summary>The main clip is sounding (not paused, not stopped, not ended).</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>Seconds into the main clip.</summary>
    float Time { get; set; }

    /// <summary>How many one-shots are sounding now.</summary>
    int OneShotsPlaying { get; }

    /// <summary>Starts the main clip from the beginning (nothing without a clip).</summary>
    void Play();

    void Pause();

    void UnPause();

    /// <summary>Stops the main clip (back to the start) and every one-shot.</summary>
    void Stop();

    /// <summary>Plays a clip once on top of whatever sounds, at <paramref name="volumeScale"/> times the channel volume.</summary>
    void PlayOneShot(AudioClip clip, float volumeScale);
}
