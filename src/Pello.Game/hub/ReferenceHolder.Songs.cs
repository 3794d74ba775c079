using Pello.Platform.Audio;

namespace Pello;

// The song clip cache: which owned song plays next, and the one clip the registry holds.
public partial class ReferenceHolder
{
    /// <summary>The song played when nothing else can be chosen.</summary>
    public const string FallbackSongId = "8d98a1e1-60cf-4ca8-af84-b2188f3f22aa";

    public delegate void SongEvents(string songId);

    /// <summary>Raised by the music player when it starts the selected song.</summary>
    public static event SongEvents? SongChange;

    public AudioClip? _lastLoadedClip;
    public string _lastLoadedSongId = string.Empty;

    // The poll asks every second; a player without songs gets one error line, not one a second.
    private bool _songErrorLogged;

    internal static void RaiseSongChange(string songId) => SongChange?.Invoke(songId);

    /// <summary>Plays the selected song, or with <paramref name="next"/> moves on to the next owned song first.</summary>
    public void GetMusicClip(bool next)
    {
        if (next)
        {
            if (App.m_PlayerProfile is not { } profile) return;
            try
            {
                profile._SelectedSong = ChooseNextSong(profile._SongsOwned.Keys.ToList(), profile._SelectedSong, SongsManager.GetSongById).Id;
                _songErrorLogged = false;
            }
            catch (Exception e)
            {
                if (!_songErrorLogged) PPLogger.Error("Error getting music clip: " + e.Message);
                _songErrorLogged = true;
                return;
            }
        }
        PlaySelectedSong();
    }

    /// <summary>
    /// The next owned song after the selected one (wrapping, the selected position last) that shuffle may pick; else
    /// the first owned song; else the fallback song. Throws when none of them is in the catalogue.
    /// </summary>
    public static Song ChooseNextSong(IReadOnlyList<string> owned, string selected, Func<string, Song?> catalogue)
    {
        if (owned.Count == 0) throw new InvalidOperationException("the player owns no songs");
        int start = Math.Max(0, IndexOf(owned, selected));
        int i = start;
        do
        {
            i = (i + 1) % owned.Count;
            if (catalogue(owned[i]) is { CanShuffle: true } song) return song;
        }
        while (i != start);
        return catalogue(owned[0]) ?? catalogue(FallbackSongId)
            ?? throw new InvalidOperationException("no owned song is in the catalogue");
    }

    /// <summary>Forgets the cached clip and gives it back.</summary>
    public void ClearCache()
    {
        if (_lastLoadedSongId.Length > 0) SongsManager.GetSongById(_lastLoadedSongId)?.ReleaseLoadedClip();
        _lastLoadedClip = null;
        _lastLoadedSongId = string.Empty;
    }

    private void PlaySelectedSong()
    {
        if (SongsManager.GetSelectedSong() is not { } song) return;
        if (_lastLoadedSongId == song.Id && _lastLoadedClip is { IsDisposed: false } cached)
        {
            MusicController.Instance?.SetNewBGMSound(cached, false, true);
            return;
        }
        if (_lastLoadedSongId.Length > 0 && _lastLoadedSongId != song.Id) SongsManager.GetSongById(_lastLoadedSongId)?.ReleaseLoadedClip();
        AudioClip? clip = song.GetAudioClip(OnClipLoaded);
        if (clip is null) return;
        Cache(song.Id, clip);
        MusicController.Instance?.SetNewBGMSound(clip, false, true);
    }

    private void OnClipLoaded(AudioClip? clip)
    {
        if (clip is null)
        {
            PPLogger.Error("[SONG]: The song clip failed to load.");
            return;
        }
        if (SongsManager.GetSelectedSong() is not { } selected) return;
        Cache(selected.Id, clip);
        MusicController.Instance?.SetNewBGMSound(clip, false, true);
    }

    private void Cache(string songId, AudioClip clip)
    {
        _lastLoadedSongId = songId;
        _lastLoadedClip = clip;
    }

    private static int IndexOf(IReadOnlyList<string> ids, string id)
    {
        for (int i = 0; i < ids.Count; i++) if (ids[i] == id) return i;
        return -1;
    }
}
