using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The compact music player: the current song's title, whether it takes part in shuffle play, and shuffle, next,
/// previous, pause and resume. Its hint bubble shows once per profile.
/// </summary>
/// <remarks>Main thread. The buttons are wired to these operations on its template.</remarks>
public class StudioMiniplayer : Component
{
    public static readonly Color ShuffleOn = new(1f, 1f, 1f, 1f);
    public static readonly Color ShuffleOff = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? _SongTitle;
    public Image? _Shuffle;
    public SceneObject? _Speech;

    protected override void Awake()
    {
        if (App.m_PlayerProfile is not { studioMiniPlayerShuffle: false } profile) return;
        profile.studioMiniPlayerShuffle = true;
        _Speech?.SetActive(true);
    }

    protected override void OnEnable() => ReferenceHolder.SongChange += SongUpdate;

    protected override void OnDisable() => ReferenceHolder.SongChange -= SongUpdate;

    public void SongUpdate(string id)
    {
        if (_SongTitle is not null) _SongTitle.Value = SongsManager.GetSongById(id)?.ItemName ?? string.Empty;
        TintShuffle();
    }

    public void SetShuffle()
    {
        SongsManager.SetSongInShuffle();
        TintShuffle();
    }

    public void NextSong() => ReferenceHolder.Instance?.GetMusicClip(true);

    /// <summary>Plays the selected song; one that already plays is not restarted.</summary>
    public void PreviousSong() => ReferenceHolder.Instance?.GetMusicClip(false);

    public void PauseMusic() => MusicController.Instance?.StopImmediately();

    public void ResumeMusic() => MusicController.Instance?.PlayImmediately(0f);

    private void TintShuffle()
    {
        if (_Shuffle is not null) _Shuffle.Color = SongsManager.IsSongInShuffle() ? ShuffleOn : ShuffleOff;
    }
}
