using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.Audio;

/// <summary>
/// A scene object's voice: one main clip (the music) that plays, pauses and stops, and overlapping one-shots (the
/// effects), all at <see cref="Volume"/>. Volume tweens (<see cref="GraphicTweens.TweenVolume"/>) fade it.
/// </summary>
/// <remarks>
/// Main thread. The channel opens on the engine's back end at first use, so settings made before the object joins a
/// scene still count. Disabling the component stops its sound; destroying it closes the channel.
/// </remarks>
public sealed class AudioSource : Component, IHasVolume
{
    private IAudioChannel? _channel;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;

    /// <summary>The main clip. Changing it stops what played.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_channel is not null) _channel.Clip = value;
        }
    }

    /// <summary>0..1, clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_channel is not null) _channel.Volume = _volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_channel is not null) _channel.Loop = value;
        }
    }

    public bool IsPlaying => _channel?.IsPlaying ?? false;

    public bool IsPaused => _channel?.IsPaused ?? false;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime
    {
        get => _channel?.Time ?? 0f;
        set
        {
            if (Channel is { } c) c.Time = value;
        }
    }

    /// <summary>The back end's channel, opened on first use; null once the component is destroyed.</summary>
    public IAudioChannel? Channel => IsDestroyed ? null : _channel ??= Open();

    public void Play() => Channel?.Play();

    public void Pause() => _channel?.Pause();

    public void UnPause() => _channel?.UnPause();

    public void Stop() => _channel?.Stop();

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds; several may overlap.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Channel?.PlayOneShot(clip, volumeScale);
    }

    /// <summary>Fades the volume to <paramref name="to"/> over <paramref name="seconds"/> (game time unless the tween is set otherwise).</summary>
    public Tweener<float> Fade(float to, float seconds) => this.TweenVolume(to, seconds);

    protected override void OnDisable() => _channel?.Stop();

    protected override void OnDestroy()
    {
        _channel?.Dispose();
        _channel = null;
    }

    private IAudioChannel Open()
    {
        var channel = Engine.Audio.OpenChannel();
        channel.Volume = _volume;
        channel.Loop = _loop;
        channel.Clip = _clip;
        return channel;
    }
}
