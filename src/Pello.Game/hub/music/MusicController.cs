using System.Collections;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// All the audio the game plays itself: the background music, always one of the player's owned songs and moving on
/// to the next when one ends, and the one-shot effects asked for by name, which duck the music for wins, losses
/// and new items. It also restores audio after an ad and keeps the master volume at full.
/// </summary>
/// <remarks>Main thread. The playback poll runs on real time, so music moves on while the game is paused.</remarks>
public partial class MusicController : SingletonComponent<MusicController>
{
    public const string AudioTag = "Audio";
    public const float PollSeconds = 1f;
    public const float MasterVolumeSeconds = 4f;

    /// <summary>The music source; one is added at creation when none is set. It never loops by itself.</summary>
    public AudioSource? _BGM;

    /// <summary>The effects' source, taken from the object tagged "Audio"; without it no effect plays.</summary>
    public AudioSource? _SoundEffectSource;

    /// <summary>The authored effects; a later entry for the same effect wins.</summary>
    public List<KeyValuePair> _SoundEffects = new();

    /// <summary>The controller itself paused the music (stop, ducking); the poll leaves such a song alone.</summary>
    public bool isMusicPaused;

    public Tween? bgmTween;

    private readonly Dictionary<Enums.SoundEffects, SoundEffect> _SoundEffectsDict = new();
    private bool _waiting;
    private SoundEffectTable? _table;

    /// <summary>The effects asked for, in order (played or not).</summary>
    public List<Enums.SoundEffects> PlayedEffects { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        _SoundEffectSource ??= Engine.FindWithTag(AudioTag)?.GetComponent<AudioSource>();
        _BGM ??= SceneObject.GetOrAddComponent<AudioSource>();
        if (_SoundEffects.Count == 0)
        {
            _table = new SoundEffectTable(HubAssets.Store);
            _SoundEffects = _table.Entries;
        }
        if (ReferenceHolder.Instance is not null && App.m_PlayerProfile is { } profile)
        {
            if (SongsManager.GetSelectedSong() is { } song)
            {
                AudioClip? clip = song.GetAudioClip(OnSongLoaded);
                if (clip is not null) SetNewBGMSound(clip, false, true);
                else _waiting = true;
            }
            _BGM.Volume = profile._Volume;
            StartRoutine(PlaybackPoll());
        }
        _BGM.Loop = false;
        foreach (KeyValuePair entry in _SoundEffects) _SoundEffectsDict[entry.SoundEffect] = entry.Properties;
        StartRoutine(MasterVolume());
    }

    protected override void OnDestroy() => _table?.Release();

    /// <summary>Makes the clip the current music. The same clip again is left alone while it plays; once it has ended it starts over.</summary>
    public void SetNewBGMSound(AudioClip? clip, bool onlyOne, bool callSongChange)
    {
        if (_BGM is null)
        {
            PPLogger.Error("_BGM is null");
            return;
        }
        if (clip is not null && ReferenceEquals(_BGM.Clip, clip) && !onlyOne)
        {
            // One owned song shuffles onto itself: restart it rather than leave the music silent.
            if (!_BGM.IsPlaying && !_BGM.IsPaused && !isMusicPaused) _BGM.Play();
            return;
        }
        PlayerProfile? profile = App.m_PlayerProfile;
        string id = profile?._SelectedSong ?? string.Empty;
        if (profile is { _IsNewAccount: false } && id.Length > 0 && profile._SongsOwned.TryGetValue(id, out int heard))
        {
            if (heard == 0) profile._GameTracker.IncrementStat(StatType.SoundtracksHeard);
            profile._SongsOwned[id] = 1;
        }
        _BGM.Clip = clip;
        if (clip is not null) _BGM.Play();
        if (callSongChange && id.Length > 0) ReferenceHolder.RaiseSongChange(id);
    }

    /// <summary>The selected song's clip arrived (or failed to).</summary>
    public void OnSongLoaded(AudioClip? clip)
    {
        _waiting = false;
        if (clip is not null) SetNewBGMSound(clip, false, true);
        else PPLogger.Error("[MusicController] The selected song's clip did not load.");
    }

    /// <summary>Starts the music from silence, fading it in over the seconds.</summary>
    public void PlayImmediately(float seconds)
    {
        if (_BGM is null)
        {
            PPLogger.Warning("Missing BGM audio source");
            return;
        }
        if (_BGM.IsPlaying) return;
        _BGM.Volume = 0f;
        _BGM.Play();
        bgmTween?.Kill();
        bgmTween = _BGM.TweenVolume(MusicVolume, seconds).SetEase(Ease.InSine).SetUpdate(true).SetLink(this);
        isMusicPaused = false;
    }

    public void StopImmediately()
    {
        _BGM?.Pause();
        isMusicPaused = true;
    }

    /// <summary>Unpauses; with nothing playing and no clip, asks the registry for the next song, then plays.</summary>
    public void ResumeImmediately()
    {
        isMusicPaused = false;
        if (_BGM is null) return;
        _BGM.UnPause();
        if (_BGM.IsPlaying) return;
        if (_BGM.Clip is null) ReferenceHolder.Instance?.GetMusicClip(true);
        _BGM.Play();
    }

    public void UpdateBGVolume()
    {
        if (_BGM is not null) _BGM.Volume = MusicVolume;
    }

    /// <summary>After an ad: music volume and playback back, effects at their volume.</summary>
    public void AdFixAudio()
    {
        UpdateBGVolume();
        _BGM?.UnPause();
        isMusicPaused = false;
        if (_SoundEffectSource is not null) _SoundEffectSource.Volume = EffectVolume;
    }

    private static float MusicVolume => App.m_PlayerProfile?._Volume ?? 0f;

    private static float EffectVolume => App.m_PlayerProfile?._SFXVolume ?? 0f;

    private IEnumerator PlaybackPoll()
    {
        var wait = new WaitForSecondsRealtime(PollSeconds);
        while (true)
        {
            yield return wait;
            if (_waiting || _BGM is null) continue;
            if (_BGM.Clip is null || (!_BGM.IsPlaying && !_BGM.IsPaused && !isMusicPaused)) ReferenceHolder.Instance?.GetMusicClip(true);
        }
    }

    private IEnumerator MasterVolume()
    {
        var wait = new WaitForSeconds(MasterVolumeSeconds);
        while (true)
        {
            AudioListener.Volume = 1f;
            yield return wait;
        }
    }
}
