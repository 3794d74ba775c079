using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

// The one-shot effects and the ducking of the music under them.
public partial class MusicController
{
    public const float DuckReturnSeconds = 0.5f;

    /// <summary>Random source of the variations; tests seed their own.</summary>
    public GameRandom Random = GameRandom.Shared;

    /// <summary>Plays the effect once at its own volume.</summary>
    public void PlaySoundEffect(Enums.SoundEffects effect) => Play(effect, null);

    /// <summary>Plays the effect once at the caller's volume in place of its own.</summary>
    public void PlaySoundEffect(Enums.SoundEffects effect, float volume) => Play(effect, volume);

    /// <summary>For buttons wired on templates.</summary>
    public void PlayButtonSound() => PlaySoundEffect(Enums.SoundEffects.ButtonClick);

    /// <summary>
    /// Ducks the music to <paramref name="volume"/> over <paramref name="speed"/> seconds and pauses it there; after
    /// <paramref name="duration"/> seconds it unpauses and fades back over half a second. A new duck restarts the wait.
    /// </summary>
    public void DimMainMusic(float duration, float volume, float speed)
    {
        if (_BGM is not { } music) return;
        Tween.KillTweensOf(music);
        music.TweenVolume(volume, speed).SetUpdate(true).SetLink(this).OnComplete(() =>
        {
            music.Pause();
            isMusicPaused = true;
        });
        music.TweenVolume(MusicVolume, DuckReturnSeconds).SetDelay(duration).SetUpdate(true).SetLink(this).OnStart(() =>
        {
            music.UnPause();
            isMusicPaused = false;
        });
    }

    private void Play(Enums.SoundEffects effect, float? volume)
    {
        PlayedEffects.Add(effect);
        if (App.m_PlayerProfile is not { } profile || _SoundEffectSource is not { } source) return;
        if (!_SoundEffectsDict.TryGetValue(effect, out SoundEffect? sound) || profile._SFXVolume <= 0f) return;
        AudioClip? clip = sound.clip;
        if (sound.variations.Length > 0 && Random.Value < 0.5f) clip = sound.variations[Random.Range(0, sound.variations.Length)];
        if (effect is Enums.SoundEffects.Won or Enums.SoundEffects.Lose) DimMainMusic(4f, 0f, 0.1f);
        else if (effect == Enums.SoundEffects.GetItem) DimMainMusic(1.5f, 0.8f, 0.25f);
        source.PlayOneShot(clip, Math.Clamp((volume ?? sound.volume) * profile._SFXVolume, 0f, 1f));
    }
}
